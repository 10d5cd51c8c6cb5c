using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Localization;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// Builds the game's scene the way the editor laid it out: the UI system and the layered canvas, then the managers,
/// catalogues and screens, all created in one build so every creation step runs before any start step.
/// </summary>
public static class GameScene
{
    public static GameManager Build(Scene scene, ITextMeasure text)
    {
        _ = new UISystem(scene, text);
        if (scene.Services.Find<LocaleService>() == null) scene.Services.Set(LocaleService.LoadDefault());
        var canvas = UILayers.CreateCanvas(scene.Root);
        canvas.Node.AddComponent<CanvasMatchAdjuster>();
        UILayers.Find(canvas, UILayer.World).AddComponent<FixedAspectRatio>();
        GameManager gm = null!;
        scene.Build(root =>
        {
            gm = BuildInto(root, canvas);
            root.AddChild("MainEntry").AddComponent<MainEntry>();
        });
        return gm;
    }

    /// <summary>The managers and screens on a canvas that already exists, for a build already under way.</summary>
    public static GameManager BuildInto(Node root, Canvas canvas)
    {
        var managers = root.AddChild("Managers");
        var gm = CoreManagers.Build(managers);
        managers.AddChild("LocaleManager").AddComponent<LocaleManager>();
        managers.AddChild("AudioManager").AddComponent<AudioManager>();
        managers.AddChild("PlayfabManager").AddComponent<PlayfabManager>();
        TouchSparks.Build(UILayers.Find(canvas, UILayer.Tooltips));
        // Shell screens and panels join here, each under its layer of the canvas.
        ShellPanels.Build(managers, canvas, gm);
        var screens = UILayers.Find(canvas, UILayer.Screens);
        gm.settingUI = SettingUI.Build(screens);
        gm.gamePause = GamePause.Build(screens);
        var mainUI = MainUIController.Build(canvas, gm);
        HeroBuilder.Build(UILayers.Find(canvas, UILayer.World), mainUI.objectBattleContents, gm);
        // Effects and numbers come after the units so they draw over them.
        BattlePresentation.Build(canvas, gm, mainUI);
        // The summon and synthesis screens; the result grid last, drawn over the screens that open it.
        gm.allySummonUI = AllySummonUI.Build(screens, gm);
        gm.skinSummonUI = SkinSummonUI.Build(screens, gm);
        gm.summonResultUI = SummonResultUI.Build(screens);
        // The hero growth screens.
        gm.playerStatUI = PlayerStatUI.Build(screens);
        gm.playerEquipUI = PlayerEquipUI.Build(screens);
        gm.playerSkillUI = PlayerSkillUI.Build(screens);
        GoalScreens.Build(managers, canvas, gm, mainUI);
        return gm;
    }
}
