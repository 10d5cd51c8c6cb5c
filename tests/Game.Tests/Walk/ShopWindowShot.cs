/*
 * Drives the shop through a WalkHost, which takes the taps, wheel turns and time steps, while a
 * RaylibHost over the same scene writes the picture. Player state and language are set before the
 * main screen is entered, and the shop is scrolled and measured before the window runs.
 */
using Tormhaven.Game.Testing;
using Tormhaven.Platform.Drawing.Fonts;
using Tormhaven.Platform.Localization;
using Tormhaven.Platform.Raylib;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Walk;

/// <summary>
/// The shop in a real window, opened by a tap and turned to its last offer by the wheel, in the device language of
/// TORMHAVEN_SCREEN_SHOTS_LANGUAGE: the picture shows the tenth offer whole, with its price and button.
/// </summary>
[Collection("Scene")]
public sealed class ShopWindowShot
{
    static readonly Lazy<FontChain> fonts = new(BundledFonts.Load);

    [EnvironmentFact(ScreenWindowShots.strVariable, "to a folder and run under Xvfb to take the window's pictures")]
    public void The_shop_scrolled_to_its_end_in_the_window()
    {
        string folder = Environment.GetEnvironmentVariable(ScreenWindowShots.strVariable)!;
        string? language = Environment.GetEnvironmentVariable(ScreenWindowShots.strVariable + "_LANGUAGE");
        using var walk = new WalkHost();
        var gm = walk.Gm;
        gm.nCurStage = 100;
        gm.nTutorialIndex = 60;
        (gm.unPlayerGold, gm.unPlayerRuby) = (123456u, 50000u);
        gm.timeGameDate = walk.Service.Clock.GetUtcNow().UtcDateTime;
        gm.UpdateCurrencyUI();
        // With no language given, the walk's own locale stays and the picture is named
        // shop-device.png.
        if (language != null) LocaleManager.instance.ChangeLocale(LocaleService.IndexOf(language));
        using var window = new RaylibHost(walk.Host.Scene, fonts.Value) { ThrottleWhenInactive = false };
        walk.EnterMain();
        walk.Tap("Button_Shop");
        walk.Host.StepSeconds(0.6f);

        var view = walk.Host.Find("ShopUI/Window/Scroll View");
        // Slot names count from zero, so ten rows end at ShopItemSlot_9.
        var last = walk.Host.Find("ShopItemSlot_" + (ShopUI.nRows - 1));
        // Bottom grows downwards, so the wheel turns while the last slot ends more than half a
        // unit below the view. Each turn gets 0.2 s to move the list before the next measurement;
        // the cap of 40 turns a stuck list into a failed assertion, not an endless loop.
        for (int i = 0; i < 40 && UIGeometry.ScreenRect(last).Bottom > UIGeometry.ScreenRect(view).Bottom + 0.5f; i++)
        {
            walk.Host.Scroll(view.Path, -2f);
            walk.Host.StepSeconds(0.2f);
        }
        walk.Host.StepSeconds(0.5f);
        // Measured again after the extra half second, so a list that drifts back fails before a
        // picture is saved.
        Assert.True(UIGeometry.ScreenRect(last).Bottom <= UIGeometry.ScreenRect(view).Bottom + 0.5f, "the wheel never brought the last offer into view");
        string path = Path.Combine(folder, $"shop-{language ?? "device"}.png");
        window.Run(2, path);
        Assert.True(File.Exists(path));
    }
}
