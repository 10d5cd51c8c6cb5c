using Tormhaven.Backend.Local.Operator;
using Tormhaven.Game.Tests.Backend;

namespace Tormhaven.Game.Tests.Goals.MailBox;

[Collection("Scene")]
public sealed class MailBoxTests
{
    static readonly DateTimeOffset timeExpiration = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

    static void SendMail(BackendHost h, params MailAttachment[] items)
    {
        using var op = new BackendOperator(h.Service.Options);
        op.SendMail(h.PlayerId, new MailMessage("골드", "b", timeExpiration, [.. items]));
    }

    static MailBoxUI Open(BackendHost h)
    {
        var ui = h.Gm.mailBoxUI!;
        ui.Show();
        h.Settle(2);
        h.Host.StepSeconds(0.4f);
        return ui;
    }

    static List<MailSlot> Rows(MailBoxUI ui) => ui.listMailSlots.FindAll(row => row.Node.ActiveSelf);

    [Fact]
    public void An_empty_box_shows_only_the_empty_text()
    {
        using var h = new BackendHost();
        var ui = Open(h);
        Assert.True(ui.objectEmptyMailText.ActiveSelf);
        Assert.Empty(Rows(ui));
        Assert.False(h.Gm.mainUIController!.objectServerLoading.ActiveSelf);
    }

    [Fact]
    public void A_mail_with_five_items_shows_four_and_grants_five_then_is_deleted()
    {
        using var h = new BackendHost();
        SendMail(h, new("90001", 100), new("90000", 500), new("90002", 3), new("90003", 4), new("91000", 2));
        var ui = Open(h);
        var row = Assert.Single(Rows(ui));
        Assert.Equal(4, Array.FindAll(row.itemSlots, icon => icon.Node.ActiveSelf).Length);
        uint unRuby = h.Gm.unPlayerRuby, unGold = h.Gm.unPlayerGold, unTickets = h.Gm.unSummonTicket;
        ui.PushAccept(0);
        Assert.Equal((unRuby + 100, unGold + 500, unTickets + 2), (h.Gm.unPlayerRuby, h.Gm.unPlayerGold, h.Gm.unSummonTicket));
        h.Run(1.5f);
        h.Settle(2);
        Assert.True(ui.objectEmptyMailText.ActiveSelf);
        Assert.DoesNotContain(h.StoredRecords().Keys, key => key.StartsWith("Mail_", StringComparison.Ordinal));
    }

    [Fact]
    public void Two_quick_taps_on_accept_grant_once()
    {
        using var h = new BackendHost();
        SendMail(h, new MailAttachment("90001", 100));
        var ui = Open(h);
        uint unRuby = h.Gm.unPlayerRuby;
        ui.PushAccept(0);
        h.Host.StepSeconds(0.1f);
        ui.PushAccept(0);
        Assert.Equal(unRuby + 100, h.Gm.unPlayerRuby);
    }

    [Fact]
    public void A_mail_without_items_shows_no_row_and_cannot_be_accepted()
    {
        using var h = new BackendHost();
        SendMail(h);
        var ui = Open(h);
        Assert.Empty(Rows(ui));
        uint unRuby = h.Gm.unPlayerRuby;
        ui.PushAccept(0);
        h.Run(1.5f);
        Assert.Single(h.StoredRecords().Keys, key => key.StartsWith("Mail_", StringComparison.Ordinal));
        Assert.Equal(unRuby, h.Gm.unPlayerRuby);
    }

    [Fact]
    public void A_mail_of_equipment_stays_while_the_inventory_is_full()
    {
        using var h = new BackendHost();
        SendMail(h, new MailAttachment("80000", 1));
        var ui = Open(h);
        h.Gm.inventory.nSlotCnt = 0;
        ui.PushAccept(0);
        h.Run(1.5f);
        Assert.Contains("인벤토리가 부족합니다.", h.Messages);
        Assert.Single(h.StoredRecords().Keys, key => key.StartsWith("Mail_", StringComparison.Ordinal));
    }

    [Fact]
    public void The_refresh_shows_the_new_mail_dot_while_mails_wait()
    {
        using var h = new BackendHost();
        SendMail(h, new MailAttachment("90001", 100));
        h.Playfab.GetMails();
        h.Settle();
        var ui = h.Gm.mailBoxUI!;
        Assert.True(ui.objectNotice!.ActiveSelf);
        Open(h);
        ui.PushAccept(0);
        h.Run(1.5f);
        h.Settle(2);
        Assert.False(ui.objectNotice.ActiveSelf);
    }
}
