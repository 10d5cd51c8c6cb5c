using System.Globalization;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>One currency balance: its icon and an amount with thousands separators.</summary>
public sealed class CurrencyPanel : Component
{
    public Image imageCurrencyIcon = null!;
    public Text textCurCurrency = null!;

    public static CurrencyPanel Build(Node parent, string name, float x, float y, float w = 320f, float h = 80f)
    {
        var node = UiKit.Box(parent, name, x, y, w, h);
        var panel = node.AddComponent<CurrencyPanel>();
        panel.imageCurrencyIcon = UiKit.Picture(node, "Image_Icon", 0f, 0f, h, h, null);
        panel.textCurCurrency = UiKit.Label(node, "Text_Currency", h + 12f, 0f, w - h - 12f, h, "", UiKit.BodySize, TextAnchor.MiddleLeft);
        return panel;
    }

    /// <summary>The player's own balance of a currency or generic summon ticket.</summary>
    public void ShowCurrency(EtcType eType)
    {
        SetIcon(eType);
        if (IsShownBalance(eType)) textCurCurrency.Value = FormatCount(GameManager.instance.GetBalance(eType));
    }

    /// <summary>A given amount with the currency's icon.</summary>
    public void SetCurrency(EtcType eType, int nCount)
    {
        SetIcon(eType);
        textCurCurrency.Value = FormatCount(nCount);
    }

    public static string FormatCount(long nCount) => nCount.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>A computed value such as a battle power, rounded to whole units as "N0" rounds (84.84 shows 85).</summary>
    public static string FormatCount(float fValue) => fValue.ToString("N0", CultureInfo.InvariantCulture);

    static bool IsShownBalance(EtcType eType) => eType is EtcType.Gold or EtcType.Ruby or EtcType.UpgradeStone or EtcType.SkillScroll
        or EtcType.RelicFragments or EtcType.RatingStone or EtcType.ProofOfOrdeal or EtcType.SummonTicket or EtcType.SummonSkinTicket;

    void SetIcon(EtcType eType) => imageCurrencyIcon.Painter = GameSprites.Load(Scene, "Icon/" + (int)eType);
}
