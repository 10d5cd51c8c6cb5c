using System.Numerics;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Animation;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

// The layout of the three views, and the references it sets on the game manager.
public sealed partial class MainUIController
{
    public const int nStageMapCount = 8;
    public const int nDungeonMapCount = 3;

    public static MainUIController Build(Canvas canvas, GameManager gm)
    {
        var root = UiKit.Fill(UILayers.Find(canvas, UILayer.ViewWidgets), "MainUI");
        var ui = root.AddComponent<MainUIController>();
        // The battle maps lie under the battle world so the units show on them; the town and ladder maps stay
        // over it, covering units left standing from the last fight.
        var battleMaps = UiKit.Fill(canvas.Node, "BattleMaps");
        battleMaps.SetAsFirstSibling();
        ui.BuildMaps(UiKit.Fill(root, "Maps"), battleMaps);
        ui.objectMainContents_WorldSpace = UiKit.Fill(root, "Main_WorldSpace");
        ui.objectAdventureContents_WorldSpace = UiKit.Fill(root, "Adventure_WorldSpace");
        ui.BuildIdles(UiKit.Fill(root, "Main_Idles"));
        MainViewLayout.Build(ui, gm, UiKit.Fill(root, "Main_Contents"));
        AdventureViewLayout.Build(ui, gm, UiKit.Fill(root, "Adventure_Contents"));
        BattleViewLayout.Build(ui, gm, UiKit.Fill(root, "Battle_Contents"));
        PlaceScreenFits(ui, root, battleMaps);
        ui.objectBattleStartEffect = BattleViewLayout.StartBanner(root);
        ui.objectTargeting = TargetMarkerNode(UILayers.Find(canvas, UILayer.World));
        ui.objectServerLoading = ServerLoading(UILayers.Find(canvas, UILayer.ServerWait));
        gm.sceneChange_Main = SceneChange.Build(root, UILayers.Find(canvas, UILayer.Curtains), "SceneChange_Main");
        gm.sceneChange_InBattle = SceneChange.Build(gm.Node, UILayers.Find(canvas, UILayer.Curtains), "SceneChange_InBattle");
        gm.mainUIController = ui;
        return ui;
    }

    void BuildMaps(Node maps, Node battleMaps)
    {
        objectGameStartMap = MainWidgets.Map(maps, "Map_GameStart", MainArt.Landscape(0.72f, 11, bIsNight: true));
        objectMainMap = MainWidgets.Map(maps, "Map_Main", MainArt.Town(0.55f));
        objectAdventureMap = MainWidgets.Map(maps, "Map_Adventure", MainArt.Landscape(0.3f, 5));
        objectMysteriousHierachyMap = MainWidgets.Map(battleMaps, "Map_MysteriousHierachy", MainArt.Landscape(0.78f, 17, bIsNight: true));
        objectOrdealMap = MainWidgets.Map(battleMaps, "Map_Ordeal", MainArt.Landscape(0.02f, 23));
        objectMapList = new Node[nStageMapCount];
        for (int i = 0; i < objectMapList.Length; i++)
            objectMapList[i] = MainWidgets.Map(battleMaps, "Map_Stage_" + i, MainArt.Landscape(0.33f + i * 0.125f, i * 3 + 1, bIsNight: i % 4 == 3));
        objectDungeonMapList = new Node[nDungeonMapCount];
        for (int i = 0; i < objectDungeonMapList.Length; i++)
            objectDungeonMapList[i] = MainWidgets.Map(battleMaps, "Map_Dungeon_" + i, MainArt.Landscape(0.9f + i * 0.2f, 40 + i, bIsNight: true));
    }

    // The pieces that fit the views to the screen: the top edge clear of a notch, the battle's lower panel at its share
    // of the height, over the battle maps and under the units, so the ground the hero's widgets sit on is calmer, and
    // the hero's battle frame ready to shake.
    static void PlaceScreenFits(MainUIController ui, Node root, Node battleMaps)
    {
        root.AddComponent<SafeAreaTopPadding>();
        var bottom = UiKit.Picture(battleMaps, "BottomPanel", 0f, 0f, 1080f, 0f,
            (g, r, t) => g.FillRect(r, Shapes.Tint(Palette.Panel.WithAlpha(0.3f), t))).Node;
        var rt = bottom.GetRequired<RectTransform>();
        // Anchored along the bottom edge, so its height is its vertical size.
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        rt.SizeDelta = Vector2.Zero;
        rt.AnchoredPosition = Vector2.Zero;
        bottom.AddComponent<BottomPanelScaler>();
        ui.imagePlayerSkinIcon_Battle.Node.AddComponent<ShakeEffect>();
    }

    // Two rows of three between the quest panel and the adventure map's button, apart so no figure hides another and
    // none stands on a tile or its name: the hero in the middle of the front row, the first three team slots behind,
    // the last two beside the hero.
    const float fIdleSize = 150f;
    const float fIdleBackTop = 914f;
    const float fIdleFrontTop = fIdleBackTop + fIdleSize * 1.3f + 4f;

    void BuildIdles(Node idles)
    {
        objectMainIdles = idles;
        mainIdleCharacter_Player = IdleFigure(idles, "Idle_Player", 540f - fIdleSize / 2f, fIdleFrontTop, fIdleSize);
        (float X, float Y)[] slots = [(250f, fIdleBackTop), (540f, fIdleBackTop), (830f, fIdleBackTop), (150f, fIdleFrontTop), (930f, fIdleFrontTop)];
        mainIdleCharacter_Allys = new MainIdleCharacter[slots.Length];
        for (int i = 0; i < slots.Length; i++)
        {
            var figure = IdleFigure(idles, "Idle_Ally_" + i, slots[i].X - fIdleSize / 2f, slots[i].Y, fIdleSize);
            figure.Node.SetActive(false);
            mainIdleCharacter_Allys[i] = figure;
        }
        // The front row draws over the back row.
        mainIdleCharacter_Allys[3].Node.SetAsLastSibling();
        mainIdleCharacter_Allys[4].Node.SetAsLastSibling();
        mainIdleCharacter_Player.Node.SetAsLastSibling();
        // Each figure keeps its share of the view; the town's backdrop is the blind that can cover them.
        var positioner = idles.AddComponent<MultiCharacterViewportPositioner>();
        positioner.characters.Add(ViewportPoint(mainIdleCharacter_Player.Node));
        foreach (var figure in mainIdleCharacter_Allys) positioner.characters.Add(ViewportPoint(figure.Node));
        var onOff = idles.AddComponent<ObjectOnOff>();
        onOff.objectTarget = idles;
        onOff.objectBlind = objectGameStartMap;
    }

    static CharacterData ViewportPoint(Node figure)
    {
        var rect = figure.GetRequired<RectTransform>();
        var centre = rect.AnchoredPosition + (new Vector2(0.5f) - rect.Pivot) * rect.Size;
        return new CharacterData { characterTransform = figure, viewportPosition = centre / new Vector2(1080f, 1920f) };
    }

    static MainIdleCharacter IdleFigure(Node parent, string name, float x, float y, float size)
    {
        var node = UiKit.Box(parent, name, x, y, size, size * 1.3f);
        var auras = new Node[3];
        for (int i = 0; i < auras.Length; i++)
        {
            auras[i] = UiKit.Picture(node, "RatingAura_" + (Rating)(i + 2), -size * 0.1f, size * 0.55f, size * 1.2f, size * 0.9f, RatingArt.AuraOf(i + 2)).Node;
            auras[i].SetActive(false);
        }
        var body = UiKit.Fill(node, "Body").AddComponent<FigureBody>();
        var animator = node.AddComponent<Animator>();
        foreach (var state in (string[])["Idle", "Walk", "Attack", "Dead"]) animator.AddState(state, 1f);
        var figure = node.AddComponent<MainIdleCharacter>();
        figure.changeBody = body;
        figure.objectRatingAura = auras;
        return figure;
    }

    static Node TargetMarkerNode(Node world)
    {
        var node = world.AddChild("Targeting");
        node.AddComponent<TargetMarker>();
        node.SetActive(false);
        return node;
    }

    static Node ServerLoading(Node layer)
    {
        var dim = UiKit.Dim(layer, "ServerLoading");
        UiKit.Box(dim.Node, "Spinner", 440f, 860f, 200f, 200f).AddComponent<LoadingSpinner>();
        return dim.Node;
    }
}
