using System.Collections;
using Tormhaven.Game.Testing;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing.Fonts;
using Tormhaven.Platform.Localization;
using Tormhaven.Platform.Raylib;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game.Tests.Walk;

/// <summary>
/// The game in a real window, in the device language of TORMHAVEN_SCREEN_SHOTS_LANGUAGE (a locale code): the sign-in
/// screen, the town of a player well on in the game, an Epic ally's detail, the relic screen, the adventure screen,
/// and a battle while a skill's banner shows,
/// each saved as a picture to look at (every button named, names inside their plates, the banner on the screen).
/// </summary>
[Collection("Scene")]
public sealed class ScreenWindowShots
{
    public const string strVariable = "TORMHAVEN_SCREEN_SHOTS";

    sealed class Driver : Component
    {
        public GameManager gm = null!;
        public string strPhase = "sign-in";

        public IEnumerator CoPlay()
        {
            yield return new WaitForSecondsRealtime(1f);
            strPhase = "sign-in shot";
            while (strPhase != "town") yield return null;
            gm.loginUI?.Node.SetActive(false);
            gm.nCurStage = 100;
            gm.nTutorialIndex = 60;
            gm.strUserName = "Walker";
            gm.UpdateAttendanceButtonActive();
            for (int i = 0; i < gm.nPlayerSkillLevel.Length; i++) gm.nPlayerSkillLevel[i] = 10;
            gm.player!.nAddStatHp = 200_000;
            gm.mainUIController!.ReturnToMain();
            yield return Rested();
            strPhase = "town shot";
            // An Epic ally's detail, and a relic that raises the allies' skill damage, open for upgrade.
            while (strPhase != "ally") yield return null;
            gm.allyInfoUI!.Show(AllyDatabase.instance.listCharacter_Epic[0], false);
            yield return new WaitForSecondsRealtime(0.6f);
            strPhase = "ally shot";
            while (strPhase != "relic") yield return null;
            gm.allyInfoUI.Hide();
            gm.relicDatas[10].OpenRelic();
            gm.relicDatas[10].nRelicLevel = 5;
            gm.PlayerRelicFragments = 3;
            gm.PushRelicList();
            yield return new WaitForSecondsRealtime(0.6f);
            gm.relicListUI!.SelectSlot(10);
            yield return new WaitForSecondsRealtime(0.3f);
            strPhase = "relic shot";
            while (strPhase != "adventure") yield return null;
            gm.relicListUI.Hide();
            // Two modes still locked, with the stages that open them.
            gm.nCurStage = 30;
            gm.mainUIController.PushAdventure();
            yield return Rested();
            strPhase = "adventure shot";
            while (strPhase != "battle") yield return null;
            gm.nCurStage = 100;
            gm.bIsAutoProgress = true;
            gm.StartStage();
            while (!(gm.bIsBattleStart && gm.bIsCanManipulate)) yield return null;
            // The banner slides in with the hero's first skill, set to be used on its own, and stays a second.
            gm.player!.PushSkillAutoUseButton(0);
            float fLeft = 30f;
            while (fLeft > 0f && !BannerShown()) { fLeft -= Clock.UnscaledDeltaTime; yield return null; }
            yield return new WaitForSecondsRealtime(0.35f);
            strPhase = "battle shot";
        }

        IEnumerator Rested()
        {
            while (!gm.bIsCanManipulate || gm.sceneChange_Main is { bIsLoading: true }) yield return null;
            yield return new WaitForSecondsRealtime(0.6f);
        }

        bool BannerShown() => gm.skillNotifyUI.rectAlly.AnchoredPosition.X > gm.skillNotifyUI.vecStartPosAlly.X + 1f;
    }

    [EnvironmentFact(strVariable, "to a folder and run under Xvfb to take the window's pictures")]
    public void Sign_in_town_adventure_and_battle_in_the_window()
    {
        string folder = Environment.GetEnvironmentVariable(strVariable)!;
        string? language = Environment.GetEnvironmentVariable(strVariable + "_LANGUAGE");
        var data = new DataFolder(Path.Combine(Path.GetTempPath(), "tormhaven-shot-" + Guid.NewGuid().ToString("N")));
        var scene = new Scene();
        scene.Services.Set(data);
        scene.Services.Set(new Preferences(data.File("prefs.json")));
        scene.Services.Set<IDevice>(new Platform.Device(data, language));
        var locale = LocaleService.LoadDefault();
        scene.Services.Set(locale);
        var fonts = BundledFonts.Load();
        var gm = GameScene.Build(scene, fonts);
        using var host = new RaylibHost(scene, fonts) { ThrottleWhenInactive = false };
        var driver = scene.Root.AddChild("ShotDriver").AddComponent<Driver>();
        driver.gm = gm;
        driver.StartCoroutine(driver.CoPlay());
        string code = language ?? "device";
        foreach (var (strShot, strNext) in (ReadOnlySpan<(string, string)>)[("sign-in", "town"), ("town", "ally"), ("ally", "relic"), ("relic", "adventure"), ("adventure", "battle"), ("battle", "")])
        {
            for (int i = 0; i < 3600 && driver.strPhase != strShot + " shot"; i++) host.Run(1);
            Assert.Equal(strShot + " shot", driver.strPhase);
            host.Run(1, Path.Combine(folder, $"{strShot}-{code}.png"));
            driver.strPhase = strNext;
        }
        Assert.True(File.Exists(Path.Combine(folder, $"battle-{code}.png")));
    }
}
