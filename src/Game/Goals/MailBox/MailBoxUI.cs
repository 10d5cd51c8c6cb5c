using System.Collections;
using System.Globalization;
using Tormhaven.Platform;
using Tormhaven.Platform.UI;

namespace Tormhaven.Game;

/// <summary>
/// The mail box: one row per mail with its items; accepting a mail pays its items, deletes it on the backend and
/// reloads the list. It also owns the new-mail dot of the main screen's mail button.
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
        ui.transformMailContents = ScrollList(window);
        ui.objectEmptyMailText = UiKit.Picture(window, "EmptyMail", 380f, 600f, 200f, 200f, MenuGlyphs.Envelope).Node;
        ui.objectEmptyMailText.GetRequired<Image>().Alpha = 0.3f;
        ui.mailSlotTemplate = MailSlot.Build(window, "MailSlot_Template");
        ui.mailSlotTemplate.Node.SetActive(false);
        ui.buttonOk = UiKit.Button(window, "Button_OK", 330f, 1330f, 300f, 110f);
        ShellMarks.Add(ui.buttonOk, ShellMarks.Check);
        if (buttonMailBox != null) ui.objectNotice = MainWidgets.RedDot(buttonMailBox, "Notice");
        return ui;
    }

    static Node ScrollList(Node window)
    {
        var viewport = UiKit.Box(window, "Scroll View", 30f, 180f, MailSlot.fWidth, fListHeight);
        viewport.AddComponent<RectMask>();
        var content = UiKit.Box(viewport, "Content", 0f, 0f, MailSlot.fWidth, 0f);
        var list = content.AddComponent<VerticalLayoutGroup>();
        list.ControlChildWidth = list.ControlChildHeight = true;
        list.Spacing = 16f;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = viewport.AddComponent<ScrollRect>();
        scroll.Viewport = viewport.GetRequired<RectTransform>();
        scroll.Content = content.GetRequired<RectTransform>();
        return content;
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

    public void SetNotice(bool bIsShow) => objectNotice?.SetActive(bIsShow);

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
            poolMailSlots.Enqueue(slot);
        }
        listMailSlots.Clear();
        var mails = Playfab.mailList;
        objectEmptyMailText.SetActive(mails.Count == 0);
        if (mails.Count == 0) return;
        listMailData = mails;
        foreach (var mail in mails)
        {
            var slot = TakeSlot();
            slot.Node.SetActive(true);
            listMailSlots.Add(slot);
            slot.SetData(mail);
        }
    }

    MailSlot TakeSlot()
    {
        if (poolMailSlots.Count > 0) return poolMailSlots.Dequeue();
        var slot = Scene.Instantiate(mailSlotTemplate.Node, transformMailContents).GetRequired<MailSlot>();
        int nIndex = listMailSlots.Count;
        slot.Node.Name = "MailSlot_" + nIndex.ToString(CultureInfo.InvariantCulture);
        slot.buttonAccept.OnClick.AddListener(() => PushAccept(nIndex));
        return slot;
    }

    public void PushAccept(int nIndex)
    {
        AudioManager.instance?.PlaySfx(Sfx.UI_ButtonTouch);
        if (!Gm.CheckCanTouch(fTouchCoolDown)) return;
        if (nIndex >= listMailData.Count)
        {
            StartCoroutine(CoMailLoad());
            return;
        }
        var mail = listMailData[nIndex];
        var rewards = Rewards(mail);
        if (rewards.Count == 0) return;
        // The mail is kept, items and all, while its equipment has no room.
        if (!Gm.inventory.CheckInventory(EquipmentPieces(rewards))) return;
        foreach (var item in rewards) Gm.AddItem(item.ShallowCopy());
        Gm.itemResultUI.Show(rewards);
        StartCoroutine(CoMailDeleteAndLoad(mail));
        Gm.UpdateData(true);
    }

    static List<ItemData> Rewards(Mail mail)
    {
        var rewards = new List<ItemData>(mail.Items.Count);
        foreach (var mailItem in mail.Items)
            if (CatalogueItem(mailItem) is { } item) rewards.Add(item);
        return rewards;
    }

    static int EquipmentPieces(List<ItemData> rewards)
    {
        int nPieces = 0;
        foreach (var item in rewards)
            if (item.IsEquipment) nPieces += item.nItemCount;
        return nPieces;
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
        Playfab.DeleteMail(mail.Key);
        yield return new WaitUntil(() => Playfab.bIsFinishReadMail);
        yield return waitSecondsOne;
        Playfab.GetMails();
        yield return new WaitUntil(() => Playfab.bIsFinishReadMail);
        ShowServerLoading(false);
        SetData();
    }
}
