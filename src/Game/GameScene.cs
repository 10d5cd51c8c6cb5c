using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.Localization;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// Builds the game's scene in code: the UI system and the layered canvas, then the managers,
/// catalogues and screens, all created in one build so every creation step runs before any start step.
/// </summary>
public static class GameScene
{
    public static GameManager Build(Scene scene, ITextMeasure text)
    {
        _ = new UISystem(scene, text);
        if (scene.Services.Find<LocaleService>() == null) scene.Services.Set(LocaleService.LoadDefault());
        EnsureStorage(scene);
        var canvas = UILayers.CreateCanvas(scene.Root);
        canvas.Node.AddComponent<CanvasMatchAdjuster>();
        UILayers.Find(canvas, UILayer.World).AddComponent<FixedAspectRatio>();
        GameManager gm = null!;
        scene.Build(root =>
        {
            gm = BuildInto(root, canvas);
            BuildSession(canvas);
        });
        return gm;
    }

    /// <summary>The sign-in screen, which opens the run and hands over to the main screen.</summary>
    public static Login BuildSession(Canvas canvas) => Login.Build(UILayers.Find(canvas, UILayer.SharedPanels));

    // A scene built without the program's storage (a quick check) keeps its sign-in state in a folder of its own.
    static void EnsureStorage(Scene scene)
    {
        if (scene.Services.Find<DataFolder>() is not { } folder)
        {
            folder = new DataFolder(Path.Combine(Path.GetTempPath(), "tormhaven-scene-" + Guid.NewGuid().ToString("N")));
            scene.Services.Set(folder);
        }
        if (scene.Services.Find<Preferences>() == null) scene.Services.Set(new Preferences(folder.File("prefs.json")));
        if (scene.Services.Find<IDevice>() == null) scene.Services.Set<IDevice>(new Device(folder));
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
        var world = UILayers.Find(canvas, UILayer.World);
        AllyBuilder.Build(world, gm);
        HeroBuilder.Build(world, mainUI.objectBattleContents, gm);
        EnemyBuilder.Build(world, gm);
        // Effects and numbers come after the units so they draw over them.
        BattlePresentation.Build(canvas, gm, mainUI);
        GrowthScreens.Build(canvas, gm);
        // The summon and synthesis screens; the result grid last, drawn over the screens that open it.
        gm.allySummonUI = AllySummonUI.Build(screens, gm);
        gm.skinSummonUI = SkinSummonUI.Build(screens, gm);
        gm.summonResultUI = SummonResultUI.Build(screens);
        // The hero growth screens.
        gm.playerStatUI = PlayerStatUI.Build(screens);
        gm.playerEquipUI = PlayerEquipUI.Build(screens);
        gm.playerSkillUI = PlayerSkillUI.Build(screens);
        GoalScreens.Build(managers, canvas, gm, mainUI);
        // The team over the list over the detail screen over the piece picker, each drawn above the one that opens it.
        gm.allyEntrySettingUI = AllyEntrySettingUI.Build(screens);
        gm.allyListUI = AllyListUI.Build(screens);
        gm.allyInfoUI = AllyInfoUI.Build(screens);
        gm.allyEquipPromoteUI = AllyEquipPromoteUI.Build(screens);
        gm.synthesisSelectUI = SynthesisSelectUI.Build(screens, gm);
        gm.allyEquipSelectUI = AllyEquipSelectUI.Build(screens);
        gm.allySelectUI = AllySelectUI.Build(screens);
        // The skin picker and its details open over the synthesis hub.
        gm.playerSkinUI!.Node.SetAsLastSibling();
        gm.skinInfoUI!.Node.SetAsLastSibling();
        // The mail box, the attendance calendar, the shop and the gold exchange.
        managers.AddChild("CashShopItemDatabase").AddComponent<CashShopItemDatabase>();
        gm.mailBoxUI = MailBoxUI.Build(screens, gm.buttonMailBox?.Node);
        gm.dailyAttendanceUI = DailyAttendanceUI.Build(screens);
        gm.shopUI = ShopUI.Build(screens);
        gm.cashShopUI = CashShopUI.Build(screens);
        gm.rankingUI = RankingUI.Build(screens);
        ModeScreens.Build(canvas, gm, mainUI);
        gm.tutorialManager = TutorialManager.Build(UILayers.Find(canvas, UILayer.Tutorial));
        return gm;
    }
}
