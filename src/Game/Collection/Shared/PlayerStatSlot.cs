/*
 * Shows one name and value pair, formatted by whichever SetSlot variant the caller picks; all of
 * them end in Show, which writes both texts. Build makes the optional parts only when asked, so
 * the code checks them for null before use. The StatType variants also store the stat in
 * eStatType, and the stat buttons need that: PushAddStat spends points on the stored stat through
 * GameManager, then plays the sparkle and sound and asks for a redraw. Names are translated on
 * their way to the texts, so comparisons with fixed names use the untranslated key.
 */
using System.Globalization;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.Particles;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// One labelled value row of the detail screens: name, value, and where the row has them an icon, the three
/// stat-point buttons with their sparkle, and a lock panel.
/// </summary>
public sealed class PlayerStatSlot : Component
{
    /// <summary>
    /// Untranslated names whose value SetSlot_Float follows with a percent sign. The match is
    /// exact, so a key changed elsewhere must be changed here too.
    /// </summary>
    static readonly string[] strPercentNames =
    [
        "공격력(%)", "방어력(%)", "HP(%)", "치명타율", "치명타 대미지", "스킬 대미지(%)", "방어 무시율", "동료 공격력(%)",
        "동료 치명타율", "동료 치명타 대미지", "동료 스킬 대미지(%)", "동료 방어 무시율", "동료 협공 확률", "동료 스탯 계승치(%)",
    ];

    public Image? imageStatIcon;
    public Text textStatName = null!;
    public Text textStatValue = null!;
    public Button? buttonStatUp;
    public Button? buttonStatUp_10;
    public Button? buttonStatUp_100;
    public Node? particleStatUp;
    public Node? objectLockPanel;
    /// <summary>
    /// Count means that no stat is set; PushAddStat refuses to spend while it stands.
    /// </summary>
    public StatType eStatType = StatType.Count;

    /// <summary>A row of width <paramref name="w"/> and height <paramref name="h"/>, with the optional parts asked for.</summary>
    public static PlayerStatSlot Build(Node parent, string name, float x, float y, float w, float h = 70f,
        bool bHasIcon = false, bool bHasStatButtons = false, bool bHasLockPanel = false, float fNameShare = 0.56f)
    {
        var node = UiKit.Box(parent, name, x, y, w, h);
        var slot = node.AddComponent<PlayerStatSlot>();
        float left = 0f;
        if (bHasIcon)
        {
            slot.imageStatIcon = UiKit.Picture(node, "Image_StatIcon", 0f, 0f, h, h, null);
            left = h + 10f;
        }
        // With h = 70 a button is 91 wide plus a gap of 8, so three take 297 and a row 600 wide
        // keeps 303 for icon and texts.
        float right = bHasStatButtons ? w - 3f * (h * 1.3f + 8f) : w;
        float nameWidth = (right - left) * fNameShare;
        slot.textStatName = UiKit.Label(node, "Text_StatName", left, 0f, nameWidth, h, "", UiKit.SmallSize, TextAnchor.MiddleLeft, Palette.TextMuted);
        slot.textStatValue = UiKit.Label(node, "Text_StatValue", left + nameWidth, 0f, right - left - nameWidth - 8f, h, "", UiKit.SmallSize, TextAnchor.MiddleRight);
        if (bHasStatButtons) slot.AddStatButtons(node, right, h);
        if (bHasLockPanel)
        {
            // Added last so that it lies over the texts and buttons, and it takes raycasts so that
            // touches stop at the panel.
            slot.objectLockPanel = UiKit.Picture(node, "LockPanel", 0f, 0f, w, h, (g, r, t) =>
                g.FillRoundedRect(r, PanelArt.Radius(r), Palette.Dim.MultiplyAlpha(t.Alpha)), raycast: true).Node;
            UiKit.Picture(slot.objectLockPanel, "Image_Lock", (w - h) / 2f, 0f, h, h, IconArt.Lock);
            slot.objectLockPanel.SetActive(false);
        }
        return slot;
    }

    /// <summary>
    /// Here left is where the text part ends. The gaps of 8 add up so that the third button ends
    /// exactly at the row's width as Build reserved it.
    /// </summary>
    void AddStatButtons(Node node, float left, float h)
    {
        float bw = h * 1.3f;
        buttonStatUp = UiKit.Button(node, "Button_StatUp", left + 8f, 0f, bw, h, "+1", ButtonStyle.Confirm, 28f);
        buttonStatUp_10 = UiKit.Button(node, "Button_StatUp_10", left + 16f + bw, 0f, bw, h, "+10", ButtonStyle.Confirm, 28f);
        buttonStatUp_100 = UiKit.Button(node, "Button_StatUp_100", left + 24f + 2f * bw, 0f, bw, h, "+100", ButtonStyle.Confirm, 28f);
        // The emitter spans the text part of the row, not the buttons. With an emission rate of 0
        // it gives only its burst of 16.
        var sparkle = UiKit.Box(node, "Particle_StatUp", 0f, 0f, left, h).AddComponent<ParticleEmitter>();
        sparkle.BurstCount = 16;
        sparkle.EmissionRate = 0f;
        sparkle.Duration = 0.3f;
        sparkle.StartColor = Palette.Gold;
        sparkle.StartSize = 10f;
        sparkle.MinSpeed = 60f;
        sparkle.MaxSpeed = 160f;
        sparkle.Spread = 180f;
        particleStatUp = sparkle.Node;
    }

    /// <summary>
    /// Build must have set the buttons before this runs, because a null one is skipped and gets no
    /// listener later.
    /// </summary>
    protected override void Awake()
    {
        buttonStatUp?.OnClick.AddListener(() => PushAddStat(1));
        buttonStatUp_10?.OnClick.AddListener(() => PushAddStat(10));
        buttonStatUp_100?.OnClick.AddListener(() => PushAddStat(100));
        particleStatUp?.SetActive(false);
    }

    public void PushAddStat(int nValue)
    {
        var gm = GameManager.instance;
        // The whole step must be affordable: with 7 points left, +10 is refused instead of
        // spending 7. The points are tested first, so an unaffordable press never reaches the
        // shared touch debounce.
        if (gm.GetLeftStatPoint() < nValue || !gm.PassTouchDebounce(UIScreen.fTouchCoolDown) || eStatType == StatType.Count) return;
        gm.AddStat(eStatType, nValue);
        PlayStatUpParticle();
        AudioManager.instance?.PlaySfx(Sfx.UI_AddStat);
        // Comes after AddStat so that the screen is drawn from the changed stat.
        gm.RedrawPlayerStatUI();
    }

    public void PlayStatUpParticle()
    {
        if (particleStatUp == null) return;
        // Switched off first because activating a node that is already active would not start the
        // burst again on a quick second press.
        particleStatUp.SetActive(false);
        particleStatUp.SetActive(true);
    }

    /// <summary>
    /// Shows a button only when its full step can be paid: 42 points show +1 and +10 but hide +100.
    /// PushAddStat tests the points again, so a button still showing after they run out spends
    /// nothing.
    /// </summary>
    public void CheckPlayerLeftStatPointForStatButton()
    {
        int nPoint = GameManager.instance.GetLeftStatPoint();
        buttonStatUp?.Node.SetActive(nPoint > 0);
        buttonStatUp_10?.Node.SetActive(nPoint > 9);
        buttonStatUp_100?.Node.SetActive(nPoint >= 100);
    }

    public void SetLockPanel(bool bIsLock) => objectLockPanel?.SetActive(bIsLock);

    /// <summary>
    /// Changes the name only; the current value is passed back in unchanged.
    /// </summary>
    public void SetSlot(string strEffect) => Show(Locale(strEffect), textStatValue.Value);

    public void SetSlot(string strName, float fValue) => Show(Locale(strName) + ":", Format(fValue, "N1") + "%");

    /// <summary>
    /// Rounds to a whole number, and the one name compared here puts a plus before it, so 5 shows
    /// as "+5".
    /// </summary>
    public void SetSlot_WithoutColon(string strName, float fValue) =>
        Show(Locale(strName), (strName == "강화" ? "+" : "") + Format(fValue, "N0"));

    public void SetPassiveSlot_WithoutColon(string strName, AllyPassiveType eType, float fValue) =>
        Show(Locale(strName), Locale(GlobalStrings.strAllyPassiveType[(int)eType]) + " + " + Format(fValue, "N1") + (IsPercentPassive(eType) ? "%" : ""));

    /// <summary>
    /// The stat indexes the name tables, so it must be a real one, not Count. This overload keeps
    /// one decimal.
    /// </summary>
    public void SetSlot(StatType eType, float fValue)
    {
        SetStat(eType);
        Show(Locale(GlobalStrings.strStatName_Kor[(int)eType]) + ":", Format(fValue, "N1") + (IsPercentStat(eType) ? "%" : ""));
    }

    /// <summary>
    /// An int argument selects this overload, which shows no decimals; the percent rule is the
    /// same.
    /// </summary>
    public void SetSlot(StatType eType, int nValue)
    {
        SetStat(eType);
        Show(Locale(GlobalStrings.strStatName_Kor[(int)eType]) + ":", Format(nValue, "N0") + (IsPercentStat(eType) ? "%" : ""));
    }

    public void SetSlot_Float(string strName, float fValue) =>
        Show(Locale(strName), Format(fValue, "N1") + (Array.IndexOf(strPercentNames, strName) >= 0 ? "%" : ""));

    void SetStat(StatType eType)
    {
        eStatType = eType;
        if (imageStatIcon != null) imageStatIcon.Painter = GameSprites.Load(Scene, "UI/StatIcon/" + GlobalStrings.strStatName[(int)eType]);
    }

    void Show(string strName, string strValue)
    {
        textStatName.Value = strName;
        textStatValue.Value = strValue;
    }

    static string Locale(string strKey) => GameManager.instance.GetLocaleString(strKey);

    static string Format(float fValue, string strFormat) => fValue.ToString(strFormat, CultureInfo.InvariantCulture);

    static bool IsPercentStat(StatType eType) => eType is StatType.CRI or StatType.CRI_DMG or StatType.SKILL_DMG or StatType.DEF_PEN;

    /// <summary>
    /// Tests numeric positions: 6 to 10 are percentages, while 5, 11 and 12 are plain. Inserting or
    /// reordering values in AllyPassiveType means revising these ranges.
    /// </summary>
    static bool IsPercentPassive(AllyPassiveType eType) => (int)eType is 2 or 4 or (>= 6 and <= 10) or (>= 13 and <= 17);
}
