/*
 * Builds the adventure screen under a given node and hands its controls to MainUIController and
 * GameManager. Build lays out the back button, the next stage title and the start button, then
 * calls ModeButton once per row of the modes table. The row order decides both the place in the
 * grid and which GameManager field receives the button, so reordering rows means changing those
 * assignments too.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>The stage ladder: the next stage and its start button, and the four challenge modes that open with progress.</summary>
public static class AdventureViewLayout
{
    // The tutorial announces each mode after the stage its adventure sequence waits for.
    static readonly (string Name, string Key, DungeonType Mode, int Stage)[] modes =
    [
        ("Button_MysteriousHierachy", "미지의 계층", DungeonType.MysteriousHierachy, 15),
        ("Button_MemoryShard", "기억의 편린", DungeonType.MemoryShard, 25),
        ("Button_Dungeon", "던전", DungeonType.Dungeon, 50),
        ("Button_Ordeal", "시련", DungeonType.Ordeal, 70),
    ];

    const float fLockBandHeight = 64f;
    /// <summary>
    /// The placeholder takes the stage from the modes table, for example 15 for the first row.
    /// </summary>
    const string strUnlockKey = "스테이지 {0} 클리어 시 해금";

    /// <summary>
    /// Expects allUnlockableButtons to be empty: the new buttons are appended but read back at
    /// indexes 0 to 3.
    /// </summary>
    public static void Build(MainUIController ui, GameManager gm, Node contents)
    {
        ui.objectAdventureContents = contents;
        ui.buttonChangeMain = MainWidgets.Tile(contents, "Button_ChangeMain", 36f, 36f, MenuGlyphs.Back, Palette.PanelLight, 120f);
        var title = UiKit.Window(contents, "NextStage", 190f, 230f, 700f, 130f).Node;
        ui.textNextStage = UiKit.Label(title, "Text_NextStage", 0f, 0f, 700f, 130f, "", UiKit.TitleSize, TextAnchor.MiddleCenter, Palette.Gold);
        ui.buttonStage = UiKit.Button(contents, "Button_Stage", 290f, 1000f, 500f, 170f, "", ButtonStyle.Confirm, UiKit.TitleSize);
        // The word the tutorial asks the player to press, right of the crossed swords.
        var caption = ButtonNames.Caption(ui.buttonStage)!;
        // The icon spans x 24 to 164, so a left inset of 170 keeps the text off it.
        caption.RectTransform.OffsetMin = new System.Numerics.Vector2(170f, 0f);
        caption.MinFontSize = UiKit.SmallSize;
        UiKit.Picture(ui.buttonStage.Node, "Icon", 24f, 20f, 140f, 130f, MenuGlyphs.Swords);
        // Two columns, filled row by row. For i = 3 the remainder gives x = 60 + 500 = 560 and the
        // integer division gives y = 1300 + 230 = 1530.
        for (int i = 0; i < modes.Length; i++)
            ui.allUnlockableButtons.Add(ModeButton(contents, gm, i, 60f + i % 2 * 500f, 1300f + i / 2 * 230f));
        gm.buttonMysteriousHierachy = ui.allUnlockableButtons[0].button;
        gm.buttonMemoryShard = ui.allUnlockableButtons[1].button;
        gm.buttonDungeon = ui.allUnlockableButtons[2].button;
        gm.buttonOrdeal = ui.allUnlockableButtons[3].button;
    }

    static UnlockableButton ModeButton(Node parent, GameManager gm, int i, float x, float y)
    {
        var (name, key, mode, stage) = modes[i];
        var button = UiKit.Button(parent, name, x, y, 460f, 190f, "", ButtonStyle.Primary, UiKit.TitleSize);
        // The name stands above the band where a locked mode tells what opens it.
        var caption = LocalizedText.Bind(UiKit.Caption(button), key);
        caption.RectTransform.OffsetMax = new System.Numerics.Vector2(0f, -fLockBandHeight);
        // The band starts at 182 - 64 = 118 and ends 8 units above the lower edge of the 190 high
        // button.
        var overlay = UiKit.Picture(button.Node, "Lock", 0f, 182f - fLockBandHeight, 460f, fLockBandHeight, PanelArt.Dim).Node;
        UiKit.Picture(overlay, "Icon", 14f, 6f, fLockBandHeight - 12f, fLockBandHeight - 12f, IconArt.Lock);
        // Starts at 72, right of the lock icon, and is 376 wide, so it ends 12 units before the
        // button's right edge.
        var hint = UiKit.Label(overlay, "Text_UnlockCondition", fLockBandHeight + 8f, 0f, 460f - fLockBandHeight - 20f, fLockBandHeight, "", UiKit.SmallSize, TextAnchor.MiddleLeft, Palette.Gold);
        LocalizedText.Bind(hint, strUnlockKey, stage);
        var unlockable = button.Node.AddComponent<UnlockableButton>();
        unlockable.button = button;
        unlockable.lockOverlay = overlay;
        // Uses the same stage as the hint, so the text and the rule stay in step when the table
        // changes.
        unlockable.unlockCondition = new UnlockCondition(UnlockType.StageClear, stage);
        // Takes the DungeonType that the button opens, not the UnlockType used in the condition.
        unlockable.eUnlockType = mode;
        return unlockable;
    }
}
