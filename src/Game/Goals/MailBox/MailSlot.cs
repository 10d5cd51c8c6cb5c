/*
 * Builds and fills one row of the mail box. MailBoxUI builds a hidden template, copies it per mail
 * and reuses the copies from a pool, so SetData must overwrite all that the previous mail left
 * behind. The key stored there is what the accept button's handler reads when it is pressed, which
 * ties the press to the mail shown at that moment.
 */
using System.Globalization;
using Tormhaven.Game.Art;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>One mail row: its title, the time left before it expires, the attached items and the accept button.</summary>
public sealed class MailSlot : Component
{
    public const float fWidth = 900f;
    public const float fHeight = 250f;
    /// <summary>
    /// Items past the fourth get no icon, yet MailBoxUI goes through every item when it pays the
    /// mail.
    /// </summary>
    public const int nItemIcons = 4;
    const float fIconSize = 120f;

    public Node transformItemContents = null!;
    public ItemSlot[] itemSlots = [];
    public Text textMailTitle = null!;
    public Text textMailExpireTime = null!;
    public Button buttonAccept = null!;

    /// <summary>The key of the mail the row shows since the last fill.</summary>
    public string strMailKey = "";

    public static MailSlot Build(Node parent, string name)
    {
        var row = UiKit.Picture(parent, name, 0f, 0f, fWidth, fHeight, PanelArt.Inset).Node;
        row.AddComponent<LayoutElement>().PreferredHeight = fHeight;
        var slot = row.AddComponent<MailSlot>();
        UiKit.Picture(row, "Image_Envelope", 24f, 10f, 70f, 60f, MenuGlyphs.Envelope);
        slot.textMailTitle = UiKit.Label(row, "Text_MailTitle", 110f, 10f, 560f, 60f, "", UiKit.BodySize, TextAnchor.MiddleLeft);
        slot.textMailExpireTime = UiKit.Label(row, "Text_MailExpireTime", 110f, 66f, 560f, 40f, "", UiKit.SmallSize, TextAnchor.MiddleLeft, Palette.TextMuted);
        // Four icons with their gaps take 4 * (120 + 14) = 536 units; the 4 here has to follow
        // nItemIcons.
        slot.transformItemContents = UiKit.Box(row, "ItemContents", 24f, 116f, 4f * (fIconSize + 14f), fIconSize);
        for (int i = 0; i < nItemIcons; i++) ItemSlot.Build(slot.transformItemContents, "ItemSlot_" + i, i * (fIconSize + 14f), 0f, fIconSize);
        slot.buttonAccept = UiKit.Button(row, "Button_Accept", 690f, 65f, 180f, 120f, style: ButtonStyle.Confirm);
        ShellMarks.Add(slot.buttonAccept, ShellMarks.Check);
        return slot;
    }

    /// <summary>
    /// Until this has run the icon array is empty, and SetData would then show a row without icons.
    /// </summary>
    protected override void Awake()
    {
        var icons = new List<ItemSlot>();
        transformItemContents.GetComponentsInChildren(icons, includeInactive: true);
        itemSlots = [.. icons];
    }

    public void SetData(Mail mail)
    {
        var gm = GameManager.instance;
        strMailKey = mail.Key;
        foreach (var icon in itemSlots) icon.Node.SetActive(false);
        textMailTitle.Value = gm.GetLocaleString(mail.Title);
        textMailExpireTime.Value = ExpireText(mail.Expiration, PlayfabManager.instance.timeCurTime);
        int nShown = Math.Min(itemSlots.Length, mail.Items.Count);
        for (int i = 0; i < nShown; i++)
        {
            // An id outside the catalogue leaves its place empty and the others do not move up:
            // with the second of three unknown, icons 0 and 2 show.
            if (MailBoxUI.CatalogueItem(mail.Items[i]) is not { } item) continue;
            itemSlots[i].Node.SetActive(true);
            itemSlots[i].SetSlot(item);
        }
        if (mail.Items.Count > 0) Show();
        else Hide();
    }

    /// <summary>The time left from the server's now to an expiry in Unix milliseconds; empty once more than an hour past.</summary>
    public static string ExpireText(long nExpiration, DateTime timeNow)
    {
        // This has to come before the conversion, since FromUnixTimeMilliseconds throws on a value
        // outside the range of DateTimeOffset.
        if (nExpiration < Mail.nFirstExpiration || nExpiration > Mail.nLastExpiration) return "";
        // A time of unspecified kind is taken as UTC; DateTimeOffset would otherwise read it as
        // local time and shift the result by the machine's offset.
        var now = timeNow.Kind == DateTimeKind.Local ? timeNow.ToUniversalTime() : DateTime.SpecifyKind(timeNow, DateTimeKind.Utc);
        var span = DateTimeOffset.FromUnixTimeMilliseconds(nExpiration) - new DateTimeOffset(now);
        var gm = GameManager.instance;
        string strHead = gm.GetLocaleString("만료기간") + " : ";
        // Only the largest units show, cut and not rounded: 1 day 5 h 40 min gives 1 day and 5
        // hours, 5 h 40 min gives 5 hours, 40 min gives 40 minutes.
        if (span.Days >= 1) return strHead + Number(span.Days) + " " + gm.GetLocaleString("일") + " " + Number(span.Hours) + " " + gm.GetLocaleString("시간");
        if (span.Hours >= 1) return strHead + Number(span.Hours) + " " + gm.GetLocaleString("시간");
        if (span.Hours == 0) return strHead + Number(span.Minutes) + " " + gm.GetLocaleString("분");
        return "";
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    public void Show() => Node.SetActive(true);

    public void Hide() => Node.SetActive(false);
}
