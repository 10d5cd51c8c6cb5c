/*
 * Plays the mail box against a local backend: mails are sent by an operator, listed by the screen,
 * accepted by tapping a row, and then the player's wallet is compared with the records left in the
 * service. The rule under test is that a mail is paid once and deleted, or not paid and kept, also
 * when answers fail, come late or the game closes. BackendHost supplies the scene and the service,
 * and its faulty layer injects errors and delays. The helpers below wait for both the service's
 * answers and the scene's frames, so tests should go through them.
 */
using Tormhaven.Backend.Local.Operator;
using Tormhaven.Game.Testing.Backend;
using Tormhaven.Game.Tests.Backend;
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Goals.MailBox;

[Collection("Scene")]
public sealed class MailBoxTests
{
    static readonly DateTimeOffset timeExpiration = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Sends through an operator on the same service options as the game, so the mail lands in the
    /// store the game reads. Returns the record key, which tests use to remove or take that mail
    /// behind the screen's back.
    /// </summary>
    static string SendMail(BackendHost h, params MailAttachment[] items)
    {
        using var op = new BackendOperator(h.Service.Options);
        return op.SendMail(h.PlayerId, new MailMessage("골드", "b", timeExpiration, [.. items])).Key;
    }

    /// <summary>
    /// Settling lets the requested list arrive; the further 0.4 s lets the tap cool-down pass, so a
    /// following Accept is not swallowed.
    /// </summary>
    static MailBoxUI Open(BackendHost h)
    {
        var ui = h.Gm.mailBoxUI!;
        ui.Show();
        h.Settle(2);
        h.Host.StepSeconds(0.4f);
        return ui;
    }

    static void Close(BackendHost h)
    {
        h.Gm.mailBoxUI!.PushOk();
        h.Settle(2);
    }

    /// <summary>Taps the accept button of the row shown at this place, then lets the take and the reload run out.</summary>
    static void Accept(BackendHost h, int nRow)
    {
        // Rows are found by node name, so nRow is a place on screen and not the identity of a
        // mail.
        h.Host.Tap($"MailSlot_{nRow}/Button_Accept");
        h.Settle(2);
        h.Run(1.5f);
        h.Settle(2);
    }

    /// <summary>
    /// Rows are pooled: surplus ones stay in the list switched off, so the list's own length says
    /// nothing about how many mails are shown.
    /// </summary>
    static List<MailSlot> Rows(MailBoxUI ui) => ui.listMailSlots.FindAll(row => row.Node.ActiveSelf);

    static List<string> StoredMails(BackendHost h) =>
        [.. h.StoredRecords().Keys.Where(key => key.StartsWith("Mail_", StringComparison.Ordinal))];

    /// <summary>
    /// Adds both ways of signing in, so a sign-in by token cannot slip past a check that looks at
    /// e-mail alone.
    /// </summary>
    static int SignIns(BackendHost h) =>
        h.Faulty.Calls(BackendOperation.LoginWithEmail) + h.Faulty.Calls(BackendOperation.LoginWithSignInToken);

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
        h.RecordThisDevice();
        // The tickets come last on purpose: they are the fifth attachment, beyond the four icons,
        // so the ticket count below proves that an item without an icon is paid as well.
        SendMail(h, new("90001", 100), new("90000", 500), new("90002", 3), new("90003", 4), new("91000", 2));
        var ui = Open(h);
        var row = Assert.Single(Rows(ui));
        Assert.Equal(4, Array.FindAll(row.itemSlots, icon => icon.Node.ActiveSelf).Length);
        uint unRuby = h.Gm.unPlayerRuby, unGold = h.Gm.unPlayerGold, unTickets = h.Gm.unSummonTicket;
        Accept(h, 0);
        Assert.Equal((unRuby + 100, unGold + 500, unTickets + 2), (h.Gm.unPlayerRuby, h.Gm.unPlayerGold, h.Gm.unSummonTicket));
        Assert.True(ui.objectEmptyMailText.ActiveSelf);
        Assert.Empty(StoredMails(h));
    }

    [Fact]
    public void Two_quick_taps_on_accept_grant_once()
    {
        using var h = new BackendHost();
        SendMail(h, new MailAttachment("90001", 100));
        var ui = Open(h);
        uint unRuby = h.Gm.unPlayerRuby;
        h.Host.Tap("MailSlot_0/Button_Accept");
        h.Host.StepSeconds(0.1f);
        // TryTap tolerates a button that can no longer be hit. Whether the second tap lands or
        // not, the wallet may grow by 100 only once.
        h.Host.TryTap("MailSlot_0/Button_Accept");
        h.Settle(2);
        h.Run(1.5f);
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
        Assert.False(h.Host.TryTap("MailSlot_0/Button_Accept"));
        h.Run(1.5f);
        // Hidden does not mean deleted: the mail remains in the store although no row offers it.
        Assert.Single(StoredMails(h));
        Assert.Equal(unRuby, h.Gm.unPlayerRuby);
    }

    [Fact]
    public void A_mail_of_equipment_stays_while_the_inventory_is_full()
    {
        using var h = new BackendHost();
        SendMail(h, new MailAttachment("80000", 1));
        Open(h);
        // With zero slots the inventory counts as full. The refusal must come before the mail is
        // deleted, or the equipment would be lost.
        h.Gm.inventory.nSlotCnt = 0;
        Accept(h, 0);
        Assert.Contains("인벤토리가 부족합니다.", h.Messages);
        Assert.Single(StoredMails(h));
    }

    [Fact]
    public void The_refresh_shows_the_new_mail_dot_while_mails_wait()
    {
        using var h = new BackendHost();
        SendMail(h, new MailAttachment("90001", 100));
        // Fetches the list without opening the box, since the dot has to appear from the refresh
        // alone.
        h.Playfab.GetMails();
        h.Settle();
        var ui = h.Gm.mailBoxUI!;
        Assert.True(ui.objectNotice!.ActiveSelf);
        Open(h);
        Accept(h, 0);
        Assert.False(ui.objectNotice.ActiveSelf);
    }

    [Fact]
    public void A_mail_sent_while_the_game_runs_shows_its_dot_at_the_next_look_at_the_server_clock_without_any_save()
    {
        using var h = new BackendHost();
        h.Playfab.StartServerDateChecker();
        // Spends the first second of the watch interval before the mail is sent, so the checker's
        // first look is already over.
        h.Run(1f);
        var ui = h.Gm.mailBoxUI!;
        int nWrites = h.Writes;
        SendMail(h, new MailAttachment("90001", 100));
        // Together with the second above, this stops half a second before the next look. The
        // one-second run after it crosses that moment, and the unchanged write count shows that no
        // save triggered the refresh.
        h.Run(PlayfabManager.fServerWatchSeconds - 1.5f);
        Assert.False(ui.objectNotice!.ActiveSelf);
        h.Run(1f);
        Assert.True(ui.objectNotice.ActiveSelf);
        Assert.Equal(nWrites, h.Writes);
    }

    [Fact]
    public void Without_a_session_the_watchers_look_at_the_mails_asks_nothing_so_it_starts_no_sign_in()
    {
        using var h = new BackendHost();
        h.Playfab.StartServerDateChecker();
        // The session is dropped only after the checker has started, and the counts are taken
        // after that, so what is compared is the watcher's own look during one full interval.
        h.Playfab.ResetLoginData();
        int nReads = h.Faulty.Calls(BackendOperation.GetUserData);
        int nSignIns = SignIns(h);
        h.Run(PlayfabManager.fServerWatchSeconds + 1f);
        Assert.Equal(nReads, h.Faulty.Calls(BackendOperation.GetUserData));
        Assert.Equal(nSignIns, SignIns(h));
    }

    [Fact]
    public void The_dot_stays_hidden_behind_the_open_box_and_comes_back_when_it_closes_with_mails_left()
    {
        using var h = new BackendHost();
        SendMail(h, new MailAttachment("90001", 100));
        SendMail(h, new MailAttachment("90000", 500));
        h.Playfab.GetMails();
        h.Settle();
        var ui = h.Gm.mailBoxUI!;
        Assert.True(ui.objectNotice!.ActiveSelf);
        Open(h);
        Assert.False(ui.objectNotice.ActiveSelf);
        // A save while the box is open refreshes the mails too.
        h.Gm.UpdateData(true);
        h.Settle(2);
        Accept(h, 0);
        Assert.False(ui.objectNotice.ActiveSelf);
        h.Gm.itemResultUI.Hide();
        // One of the two mails is still unpaid, so closing has to bring the dot back; after the
        // second is accepted, closing leaves it hidden.
        Close(h);
        Assert.True(ui.objectNotice.ActiveSelf);
        Open(h);
        Accept(h, 0);
        Close(h);
        Assert.False(ui.objectNotice.ActiveSelf);
    }

    /// <summary>
    /// The list goes from three rows to two and back to three, so pooled rows are filled again with
    /// other mails. A button that still answered for its earlier mail would pay or delete the wrong
    /// one.
    /// </summary>
    [Fact]
    public void A_row_reused_after_the_list_shrank_and_grew_pays_and_deletes_the_mail_it_shows()
    {
        using var h = new BackendHost();
        string strRuby = SendMail(h, new MailAttachment("90001", 100));
        SendMail(h, new MailAttachment("90000", 500));
        SendMail(h, new MailAttachment("91000", 2));
        Open(h);
        Close(h);
        // Writing null for a key deletes that record, as if the mail had vanished from the server
        // while the box was closed.
        h.WriteRecords(new() { [strRuby] = null });
        Open(h);
        Close(h);
        SendMail(h, new MailAttachment("90002", 7));
        var ui = Open(h);
        Assert.Equal(3, Rows(ui).Count);

        // Whichever pooled row now shows the first mail, its button answers for that mail.
        var shown = ui.listMailSlots[0];
        var mail = h.Playfab.mailList.Find(m => m.Key == shown.strMailKey)!;
        Assert.Same(h.Playfab.mailList[0], mail);
        (uint Gold, uint Tickets, uint Stones) Wallet() => (h.Gm.unPlayerGold, h.Gm.unSummonTicket, h.Gm.unPlayerUpgradeStone);
        var was = Wallet();
        // Which mail comes first is left open, so the expected wallet is worked out from the mail
        // shown. The ruby mail is gone, which leaves gold, tickets or, as the remaining case, the
        // 7 upgrade stones.
        var expected = mail.Items[0].ItemId switch
        {
            "90000" => (was.Gold + 500, was.Tickets, was.Stones),
            "91000" => (was.Gold, was.Tickets + 2, was.Stones),
            _ => (was.Gold, was.Tickets, was.Stones + 7),
        };
        var before = StoredMails(h);
        Accept(h, 0);
        Assert.Equal(expected, Wallet());
        // Exactly the shown mail may disappear. Both sides are sorted, because the order of the
        // stored keys does not matter here.
        Assert.Equal(before.Where(key => key != mail.Key).Order(), StoredMails(h).Order());
    }

    [Fact]
    public void A_temporary_error_while_taking_a_mail_pays_nothing_and_keeps_it_then_it_pays_once()
    {
        using var h = new BackendHost();
        SendMail(h, new MailAttachment("90001", 100));
        Open(h);
        uint unRuby = h.Gm.unPlayerRuby;
        // The error hits only the claim, so the reload afterwards still works and the row is there
        // to be tapped again.
        h.Faulty.Inject(BackendOperation.ClaimMail, BackendFault.Error(1123));
        Accept(h, 0);
        Assert.Equal(unRuby, h.Gm.unPlayerRuby);
        Assert.Single(StoredMails(h));
        Assert.False(h.Gm.mainUIController!.objectServerLoading.ActiveSelf);

        h.Faulty.ClearAll();
        // Lets the tap cool-down pass, otherwise the retry could be ignored and look like a failed
        // payment.
        h.Host.StepSeconds(0.4f);
        Accept(h, 0);
        Assert.Equal(unRuby + 100, h.Gm.unPlayerRuby);
        Assert.Empty(StoredMails(h));
        Assert.False(h.Host.TryTap("MailSlot_0/Button_Accept"));
    }

    [Fact]
    public void A_take_whose_answer_never_comes_ends_at_the_deadline_and_pays_nothing()
    {
        using var h = new BackendHost();
        SendMail(h, new MailAttachment("90001", 100));
        Open(h);
        uint unRuby = h.Gm.unPlayerRuby;
        AcceptAnsweredLate(h, BackendFault.NoAnswer());
        // The reload after the deadline's error, its answer awaited from the service.
        h.Run(1.5f);
        h.Settle(2);
        Assert.False(h.Gm.mainUIController!.objectServerLoading.ActiveSelf);
        // From the game's side the take has failed, so it must not pay on a guess; the mail is
        // still stored and can be taken later.
        Assert.Equal(unRuby, h.Gm.unPlayerRuby);
        Assert.Single(StoredMails(h));
    }

    /// <summary>Taps accept on the first row with the take's answer held back, and waits until the deadline has ended the wait.</summary>
    static void AcceptAnsweredLate(BackendHost h, BackendFault fault)
    {
        // The fault has to be in place before the tap that sends the claim. bIsFinishReadMail is
        // false while the take is pending and turns true when the deadline ends the wait, which
        // happens before the held-back answer arrives.
        h.Faulty.Inject(BackendOperation.ClaimMail, fault);
        h.Host.Tap("MailSlot_0/Button_Accept");
        Assert.False(h.Playfab.bIsFinishReadMail);
        h.Host.WaitUntil(() => h.Playfab.bIsFinishReadMail, DeadlineBackend.fDeadlineSeconds + 1f, "the deadline to end the take");
    }

    /// <summary>
    /// Reads the rubies from the saved player record and not from the running game, which shows
    /// whether a payment was stored. Returns 0 when no player record exists yet.
    /// </summary>
    static uint StoredRubies(BackendHost h) =>
        h.StoredRecords().TryGetValue(PlayfabManager.strPlayerDataKey, out var strJson) ? PlayfabManager.DeserializeUserData(strJson)!.unPlayerRuby : 0;

    /// <summary>
    /// Both delays lie beyond the deadline. The game first gives up without paying, then has to
    /// honour the answer when it does arrive, because by then the service has removed the mail.
    /// </summary>
    [Theory]
    [InlineData(11)]
    [InlineData(30)]
    public void A_take_answered_after_the_deadline_pays_once_when_the_answer_comes_and_a_second_take_pays_nothing(int nSeconds)
    {
        using var h = new BackendHost();
        h.RecordThisDevice();
        string strKey = SendMail(h, new MailAttachment("90001", 100));
        Open(h);
        uint unRuby = h.Gm.unPlayerRuby;
        AcceptAnsweredLate(h, BackendFault.Slow(TimeSpan.FromSeconds(nSeconds)));
        Assert.Equal(unRuby, h.Gm.unPlayerRuby);
        h.Faulty.ClearAll();

        // The deadline's share of the delay has already passed in AcceptAnsweredLate, so only the
        // rest is left to run.
        h.Run(nSeconds - DeadlineBackend.fDeadlineSeconds);
        h.Settle(2);
        Assert.Equal(unRuby + 100, h.Gm.unPlayerRuby);
        Assert.Equal(unRuby + 100, StoredRubies(h));
        Assert.Empty(StoredMails(h));

        // Starts as a non-null mail, so the null checked below can come only from the callback
        // having run and reported nothing to take.
        Mail? taken = new();
        h.Playfab.DeleteMail(strKey, mail => taken = mail);
        h.Settle(2);
        Assert.Null(taken);
        // Waits out another deadline, so a second payment that arrives late would still be caught.
        h.Run(DeadlineBackend.fDeadlineSeconds + 1f);
        Assert.Equal(unRuby + 100, h.Gm.unPlayerRuby);
    }

    [Fact]
    public void Closing_the_game_while_a_take_waits_for_its_answer_stores_the_payment()
    {
        using var h = new BackendHost();
        h.RecordThisDevice();
        SendMail(h, new MailAttachment("90001", 100));
        Open(h);
        uint unRuby = h.Gm.unPlayerRuby;
        h.Host.Tap("MailSlot_0/Button_Accept");
        Assert.False(h.Playfab.bIsFinishReadMail);

        // The player closes the window before the take's answer has reached a frame.
        Assert.True(ClosingFlush.Run(h.Host.Scene, ClosingFlush.DefaultLimit));
        Assert.Equal(unRuby + 100, StoredRubies(h));
        Assert.Empty(StoredMails(h));
    }

    /// <summary>The refusal is the busy error, or the service's own answer while the server is closed.</summary>
    [Theory]
    [InlineData(11, false)]
    [InlineData(30, false)]
    [InlineData(11, true)]
    [InlineData(30, true)]
    public void A_take_the_service_refused_pays_nothing_and_keeps_the_mail_however_late_the_refusal(int nSeconds, bool bIsServerClosed)
    {
        using var h = new BackendHost();
        SendMail(h, new MailAttachment("90001", 100));
        var ui = Open(h);
        uint unRuby = h.Gm.unPlayerRuby;
        var late = BackendFault.Slow(TimeSpan.FromSeconds(nSeconds));
        using (var op = new BackendOperator(h.Service.Options)) op.SetTitleData("ServerState", bIsServerClosed ? "false" : "true");
        // With the server closed the service refuses by itself and only the delay is injected;
        // with it open the error code has to be injected along with the delay.
        AcceptAnsweredLate(h, bIsServerClosed ? late : late with { ErrorCode = 1123 });
        h.Faulty.ClearAll();
        // Runs the full delay again, although part of it has passed, so the late refusal has
        // surely arrived before the checks.
        h.Run(nSeconds);
        h.Settle(2);
        using (var op = new BackendOperator(h.Service.Options)) op.SetTitleData("ServerState", "true");
        Assert.Equal(unRuby, h.Gm.unPlayerRuby);
        Assert.Single(StoredMails(h));
        Assert.Single(Rows(ui));
    }

    [Fact]
    public void A_mail_already_taken_elsewhere_pays_nothing()
    {
        using var h = new BackendHost();
        string strKey = SendMail(h, new MailAttachment("90001", 100));
        Open(h);
        uint unRuby = h.Gm.unPlayerRuby;
        // Deletes the record while the box is open, so the row still shows a mail that the service
        // no longer has. Accepting it must pay nothing, and the reload empties the list.
        h.WriteRecords(new() { [strKey] = null });
        Accept(h, 0);
        Assert.Equal(unRuby, h.Gm.unPlayerRuby);
        Assert.True(h.Gm.mailBoxUI!.objectEmptyMailText.ActiveSelf);
    }

    /// <summary>
    /// Each case pairs a raw record with a part of the log line expected for it. An amount of zero,
    /// below zero or left out counts as not positive, while an explicit null makes the record
    /// unreadable. 253402300800000 ms is the first moment of the year 10000, one millisecond beyond
    /// what DateTimeOffset can hold; the two 64-bit limits lie far outside on either side.
    /// </summary>
    [Theory]
    [InlineData("""{"Title":"t","Body":"b","Expiration":1900000000000,"Items":[{"ItemId":"90001","Amount":0}]}""", "수량이 0 이하인")]
    [InlineData("""{"Title":"t","Body":"b","Expiration":1900000000000,"Items":[{"ItemId":"90001","Amount":-5}]}""", "수량이 0 이하인")]
    [InlineData("""{"Title":"t","Body":"b","Expiration":1900000000000,"Items":[{"ItemId":"90001"}]}""", "수량이 0 이하인")]
    [InlineData("""{"Title":"t","Body":"b","Expiration":1900000000000,"Items":[{"ItemId":"90001","Amount":null}]}""", "읽을 수 없는")]
    [InlineData("""{"Title":"t","Body":"b","Expiration":1900000000000,"Items":[{"ItemId":"12345678","Amount":5}]}""", "알 수 없는 아이템")]
    [InlineData("""{"Title":"t","Body":"b","Expiration":9223372036854775807,"Items":[{"ItemId":"90001","Amount":5}]}""", "날짜 범위를 벗어난")]
    [InlineData("""{"Title":"t","Body":"b","Expiration":253402300800000,"Items":[{"ItemId":"90001","Amount":5}]}""", "날짜 범위를 벗어난")]
    [InlineData("""{"Title":"t","Body":"b","Expiration":-9223372036854775808,"Items":[{"ItemId":"90001","Amount":5}]}""", "날짜 범위를 벗어난")]
    public void A_mail_the_game_cannot_pay_is_refused_with_a_log_line_and_stays(string strRecord, string strLogPart)
    {
        using var h = new BackendHost();
        // A good mail is sent alongside, so the test also shows that one bad record does not keep
        // the others from being listed and paid.
        SendMail(h, new MailAttachment("90000", 500));
        // Written straight into the store, because the typed MailMessage could not express records
        // such as a missing or null amount.
        h.Service.PutRecord(h.PlayerId, "Mail_bad", strRecord);
        var lines = new List<string>();
        void Keep(Platform.LogLevel level, string message) => lines.Add(message);
        // The log event is static, so the handler is removed in the finally block; left attached,
        // it would go on collecting lines from later tests.
        Platform.DevLog.Written += Keep;
        try
        {
            var ui = Open(h);
            Assert.Contains(lines, line => line.Contains(strLogPart, StringComparison.Ordinal) && line.EndsWith("Mail_bad", StringComparison.Ordinal));
            Assert.Single(Rows(ui));
            Assert.DoesNotContain(h.Playfab.mailList, mail => mail.Key == "Mail_bad");
            uint unRuby = h.Gm.unPlayerRuby;
            Accept(h, 0);
            Open(h);
            Assert.Equal(unRuby, h.Gm.unPlayerRuby);
            // The good mail was taken and removed, while the refused one remains stored even after
            // the box was opened again.
            Assert.Equal(["Mail_bad"], StoredMails(h));
        }
        finally { Platform.DevLog.Written -= Keep; }
    }
}
