using System.Collections;
using System.Globalization;
using Tormhaven.Platform;
using Tormhaven.Platform.Drawing;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The mail box: one row per mail with its items; accepting a mail takes it from the backend, pays what the backend
/// handed over and reloads the list. It also owns the new-mail dot of the main screen's mail button.
/// </summary>
public sealed class MailBoxUI : UIScreen
{
    const float fListHeight = 1120f;

    public Node transformMailContents = null!;
    public MailSlot mailSlotTemplate = null!;
    public List<MailSlot> listMailSlots = [];
    public Queue<MailSlot> poolMailSlots = new();
    public Node objectEmptyMailText = null!;
    public Node? objectNotice;
    public List<Mail> listMailData = [];

    readonly WaitForSeconds waitSecondsOne = new(1f);

    /// <summary>Its close button answers at once; the overlay alone keeps it open.</summary>
    protected override bool bIsCloseDebounced => false;

    public static MailBoxUI Build(Node parent, Node? buttonMailBox)
    {
        var node = UiKit.Fill(parent, "MailBoxUI");
        var ui = node.AddComponent<MailBoxUI>();
        UiKit.Dim(node);
        var window = UiKit.Window(node, "Window", 60f, 250f, 960f, 1460f).Node;
        UiKit.Picture(window, "Image_Title", 420f, 30f, 120f, 120f, MenuGlyphs.Envelope);
        ui.transformMailContents = ScrollList.Rows(window, new RectF(30f, 180f, MailSlot.fWidth, fListHeight), 16f);
        ui.objectEmptyMailText = UiKit.Picture(window, "EmptyMail", 380f, 600f, 200f, 200f, MenuGlyphs.Envelope).Node;
        ui.objectEmptyMailText.GetRequired<Image>().Alpha = 0.3f;
        ui.mailSlotTemplate = MailSlot.Build(window, "MailSlot_Template");
        ui.mailSlotTemplate.Node.SetActive(false);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 330f, 1330f, 300f, 110f);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        if (buttonMailBox != null) ui.objectNotice = MainWidgets.RedDot(buttonMailBox, "Notice");
        return ui;
    }

    protected override void Start()
    {
        listMailData = [];
        SetNotice(false);
        base.Start();
    }

    static GameManager Gm => GameManager.instance;

    static PlayfabManager Playfab => PlayfabManager.instance;

    public override void Show()
    {
        Activate();
        SetNotice(false);
        UiKit.ScrollToTop(transformMailContents);
        BackButtonManager.Instance?.RegisterUI(this);
        StartCoroutine(CoMailLoad());
    }

    public override void PushOk()
    {
        if (IsServerLoading()) return;
        base.PushOk();
    }

    static bool IsServerLoading() => Gm.mainUIController?.objectServerLoading.ActiveSelf ?? false;

    static void ShowServerLoading(bool bIsShow) => Gm.mainUIController?.ShowServerLoading(bIsShow);

    /// <summary>
    /// The dot sits on the town's mail button, under this box: while the box is open the list says it all, so the dot
    /// waits for the box to close instead of peeking out from behind it.
    /// </summary>
    public void SetNotice(bool bIsShow) => objectNotice?.SetActive(bIsShow && !Node.ActiveSelf);

    public override void Hide()
    {
        base.Hide();
        SetNotice(PlayfabManager.instance?.mailList.Count > 0);
    }

    IEnumerator CoMailLoad()
    {
        Playfab.GetCurrentTime();
        Playfab.GetMails();
        ShowServerLoading(true);
        yield return new WaitUntil(() => Playfab.bIsFinishReadMail);
        ShowServerLoading(false);
        SetData();
    }

    public void SetData()
    {
        foreach (var slot in listMailSlots)
        {
            slot.Hide();
            // Named by its place only while it has one.
            slot.Node.Name = "MailSlot_Pooled";
            poolMailSlots.Enqueue(slot);
        }
        listMailSlots.Clear();
        var mails = Playfab.mailList;
        objectEmptyMailText.SetActive(mails.Count == 0);
        if (mails.Count == 0) return;
        listMailData = mails;
        for (int i = 0; i < mails.Count; i++)
        {
            var slot = TakeSlot();
            slot.Node.Name = "MailSlot_" + i.ToString(CultureInfo.InvariantCulture);
            slot.Node.SetActive(true);
            listMailSlots.Add(slot);
            slot.SetData(mails[i]);
        }
    }

    MailSlot TakeSlot()
    {
        if (poolMailSlots.Count > 0) return poolMailSlots.Dequeue();
        var slot = Scene.Instantiate(mailSlotTemplate.Node, transformMailContents).GetRequired<MailSlot>();
        // A pooled row shows another mail after each fill, so it answers for the mail it shows now, never for a place.
        slot.buttonAccept.OnClick.AddListener(() => PushAccept(slot.strMailKey));
        return slot;
    }

    /// <summary>Accepts the mail of this key; one no longer in the list reloads the list instead.</summary>
    public void PushAccept(string strMailKey)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        if (!Gm.CheckCanTouch(fTouchCoolDown)) return;
        var mail = FindMail(strMailKey);
        if (mail == null)
        {
            StartCoroutine(CoMailLoad());
            return;
        }
        if (!CanPay(mail)) return;
        StartCoroutine(CoMailDeleteAndLoad(mail));
    }

    Mail? FindMail(string strMailKey)
    {
        foreach (var mail in listMailData)
            if (mail.Key == strMailKey) return mail;
        return null;
    }

    /// <summary>A mail with rewards whose equipment has room; otherwise it is kept, items and all.</summary>
    static bool CanPay(Mail mail)
    {
        var rewards = Rewards(mail);
        return rewards.Count > 0 && Gm.inventory.CheckInventory(EquipmentPieces(rewards));
    }

    /// <summary>Pays what the service handed over for the mail taken, and saves at once.</summary>
    static void PayOut(Mail? taken)
    {
        if (taken == null || !CanPay(taken)) return;
        var rewards = Rewards(taken);
        foreach (var item in rewards) Gm.AddItem(item.ShallowCopy());
        Gm.itemResultUI.Show(rewards);
        Gm.UpdateData(true);
    }

    static List<ItemData> Rewards(Mail mail)
    {
        var rewards = new List<ItemData>(mail.Items.Count);
        foreach (var mailItem in mail.Items)
            if (CatalogueItem(mailItem) is { } item) rewards.Add(item);
        return rewards;
    }

    /// <summary>The pieces of equipment, capped so that a huge amount never wraps round into room.</summary>
    static int EquipmentPieces(List<ItemData> rewards)
    {
        long nPieces = 0;
        foreach (var item in rewards)
            if (item.IsEquipment) nPieces += item.nItemCount;
        return (int)Math.Min(nPieces, int.MaxValue);
    }

    /// <summary>A copy of the catalogue item the mail names, with the mail's amount; none for an id outside the catalogue.</summary>
    public static ItemData? CatalogueItem(MailItem mailItem)
    {
        if (!int.TryParse(mailItem.ItemId, NumberStyles.None, CultureInfo.InvariantCulture, out int nId)) return null;
        if (ItemDatabase.instance.GetItemData(nId) is not { } item) return null;
        item.nItemCount = mailItem.Amount;
        return item;
    }

    IEnumerator CoMailDeleteAndLoad(Mail mail)
    {
        Playfab.GetCurrentTime();
        ShowServerLoading(true);
        Playfab.DeleteMail(mail.Key, PayOut);
        yield return new WaitUntil(() => Playfab.bIsFinishReadMail);
        yield return waitSecondsOne;
        Playfab.GetMails();
        yield return new WaitUntil(() => Playfab.bIsFinishReadMail);
        ShowServerLoading(false);
        SetData();
    }
}
