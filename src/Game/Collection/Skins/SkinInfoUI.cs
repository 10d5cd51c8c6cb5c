/*
 * Shows one skin's details in a window and lets the player wear it. Build creates the card, the
 * stat rows and the buttons, and Start hooks up the equip button. Callers open it through
 * Show(eType), which sets the equip button's visibility, remembers the skin in the field eType and
 * has SetData fill the card and rows. PushSkinEquip later reads that field to know which skin to
 * put on.
 */
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>A skin's details: its card, its four flat bonuses and its owned effect; an owned skin can be worn from here.</summary>
public sealed class SkinInfoUI : UIScreen
{
    const string OwnedEffectKey = "보유 효과";
    const int nTutorialOnShow = 21;

    public PlayerSkinSlot playerSkinSlot = null!;
    public PlayerStatSlot[] allyStatSlots = [];
    public Button buttonEquip = null!;
    public PlayerSkinType eType;

    public static SkinInfoUI Build(Node parent)
    {
        var node = UiKit.Fill(parent, "SkinInfoUI");
        var ui = node.AddComponent<SkinInfoUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 90f, 420f, 900f, 1080f).Node;
        var holder = UiKit.Box(window, "Card", 345f, 40f, CardFace.fWidth, CardFace.fHeight);
        ui.playerSkinSlot = PlayerSkinSlot.Build(holder, "PlayerSkinSlot", bIsListCard: false);
        ui.allyStatSlots = new PlayerStatSlot[5];
        // Rows are 70 high on a pitch of 80, so the five start at 370, 450, 530, 610 and 690 and
        // end at 760, clear of the buttons at 900.
        for (int i = 0; i < ui.allyStatSlots.Length; i++)
            ui.allyStatSlots[i] = PlayerStatSlot.Build(window, "StatSlot_" + i, 80f, 370f + i * 80f, 740f, 70f);
        ui.buttonEquip = UiKit.Button(window, "Button_Equip", 120f, 900f, 300f, 120f, style: ButtonStyle.Confirm);
        ShellMarks.Add(ui.buttonEquip, ShellMarks.Check);
        ui.buttonOk = UiKit.Button(window, "Button_Ok", 480f, 900f, 300f, 120f);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Cross);
        return ui;
    }

    protected override void Start()
    {
        buttonEquip.OnClick.AddListener(PushSkinEquip);
        base.Start();
    }

    protected override bool bIsCloseSounded => false;

    public void Show(PlayerSkinType eType)
    {
        var gm = GameManager.instance;
        Show();
        // The enum value is the list index, so playerSkinInfoList must stay in enum order.
        buttonEquip.Node.SetActive(gm.playerSkinInfoList[(int)eType].bIsOpen);
        this.eType = eType;
        SetData(eType);
        if (gm.nTutorialIndex == nTutorialOnShow) gm.ShowTutorial();
    }

    /// <summary>
    /// Draws only: it leaves the eType field alone, so a call without Show changes the picture but
    /// not the skin that equip will use.
    /// </summary>
    public void SetData(PlayerSkinType eType)
    {
        playerSkinSlot.SetData(eType);
        var data = PlayerSkinDatabase.instance.GetSkinData(eType);
        allyStatSlots[0].SetSlot(StatType.HP, data.fEnhanceHp);
        allyStatSlots[1].SetSlot(StatType.ATK, data.fEnhanceAttack);
        allyStatSlots[2].SetSlot(StatType.DEF, data.fEnhanceDefense);
        allyStatSlots[3].SetSlot(StatType.SPD, data.fEnhanceAttackSpeed);
        allyStatSlots[4].SetPassiveSlot_WithoutColon(OwnedEffectKey, data.eSkinOwnedEffectType, data.OwnedEffectValue);
    }

    public void PushSkinEquip()
    {
        var gm = GameManager.instance;
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        // Ownership is tested again here because the method is public and cannot count on the
        // button being hidden.
        if (!gm.PassTouchDebounce(fTouchCoolDown) || !gm.playerSkinInfoList[(int)eType].bIsOpen) return;
        gm.mainUIController?.SetPlayerSkin(eType);
        gm.mainUIController?.UpdatePlayerFrameIcon();
        Hide();
    }
}
