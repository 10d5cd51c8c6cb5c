/*
 * Draws mail records from a seeded generator, each paired with the outcome the game must give it,
 * and plays them in small batches. RunBatch stores a batch in a fresh backend host, lets
 * TakeEveryRow work through the box, and then compares the store, the gold, the bag and the saved
 * document with the expected outcomes. Draw is thus both the generator and the oracle: a change in
 * what the game accepts must be matched in its cases.
 */
using System.Globalization;
using System.Text;
using Tormhaven.Game.Tests.Backend;
using Tormhaven.Platform;

namespace Tormhaven.Game.Tests.Goals.MailBox;

/// <summary>
/// Seeded random mail records, each a good mail with one thing wrong (or nothing), stored as they stand and taken
/// through the mail box with real taps. No exception escapes, the box always opens, a mail pays only when it is
/// sound and then once, and nothing out of bound reaches the player. TORMHAVEN_FUZZ_INPUTS runs more records.
/// </summary>
[Collection("Scene")]
public sealed class MailFuzzTests
{
    const int nDefaultInputs = 48;
    /// <summary>
    /// A new scene is built for each batch, so this trades run time against how many records share
    /// a box. It also sets the limit on passes in TakeEveryRow.
    /// </summary>
    const int nPerScene = 8;
    const long nFuture = 1_900_000_000_000;

    /// <summary>
    /// Stay means the record must still be stored at the end. Pay and Expired both mean it must be
    /// gone, but an expired mail leaves without paying.
    /// </summary>
    enum Outcome { Pay, Stay, Expired }

    sealed record FuzzMail(string Key, string Json, Outcome Outcome, uint Gold);

    /// <summary>
    /// NumberStyles.None admits digits only, so a sign, a space or a separator falls back to the
    /// default, as do zero, an unset variable and a number too large for int.
    /// </summary>
    static int Inputs() =>
        int.TryParse(Environment.GetEnvironmentVariable("TORMHAVEN_FUZZ_INPUTS"), NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n > 0 ? n : nDefaultInputs;

    static string Text(string s) => System.Text.Json.JsonSerializer.Serialize(s);

    /// <summary>
    /// Both arguments are raw JSON and not plain text, so a caller adds its own quotes. That is
    /// what lets a case put a number, null or a string where another type belongs.
    /// </summary>
    static string Item(string strId, string strAmount) => $$"""{"ItemId":{{strId}},"Amount":{{strAmount}}}""";

    /// <summary>
    /// strExtra goes in just before the closing brace and must bring its own leading comma.
    /// </summary>
    static string Mail(string strTitle, string strExpiration, string strItems, string strExtra = "") =>
        $$"""{"Title":{{strTitle}},"Body":"b","Expiration":{{strExpiration}},"Items":{{strItems}}{{strExtra}}}""";

    /// <summary>A good mail of <paramref name="unGold"/> gold with one mutation drawn at random, and what the game must do with it.</summary>
    static (string Json, Outcome Outcome) Draw(Random random, uint unGold)
    {
        string strGold = Item("\"90000\"", unGold.ToString(CultureInfo.InvariantCulture));
        string strExp = nFuture.ToString(CultureInfo.InvariantCulture);
        string Good(string strItems) => Mail("\"t\"", strExp, strItems);
        // Some edges behind the cases: 1099511627776 is 2 to the 40th, too large for 32 bits; a
        // null item is skipped while the gold beside it still pays; the cut record keeps at most
        // 39 characters, which ends inside the Expiration number, so it is never whole JSON; and
        // the last case holds two amounts of int.MaxValue, whose sum overflows an int. The bound
        // 32 must match the number of cases, or some are never drawn or the default is drawn too
        // often.
        return random.Next(32) switch
        {
            0 => (Good($"[{strGold}]"), Outcome.Pay),
            1 => (Good($"[{strGold},{Item("\"90001\"", "1")},{Item("\"91000\"", "2")}]"), Outcome.Pay),
            2 => (Good($"[{Item("\"90000\"", "0")}]"), Outcome.Stay),
            3 => (Good($"[{strGold},{Item("\"90001\"", "-" + random.Next(1, int.MaxValue))}]"), Outcome.Stay),
            4 => (Good($"[{Item("\"90000\"", "-2147483648")}]"), Outcome.Stay),
            5 => (Good("""[{"ItemId":"90000"}]"""), Outcome.Stay),
            6 => (Good($"[{Item("\"90000\"", "null")}]"), Outcome.Stay),
            7 => (Good($"[{Item("\"90000\"", "\"5\"")}]"), Outcome.Stay),
            8 => (Good($"[{Item("\"90000\"", "1099511627776")}]"), Outcome.Stay),
            9 => (Good($"[{Item("\"90000\"", "1.5")}]"), Outcome.Stay),
            10 => (Good($"[{Item("\"99999999\"", "5")}]"), Outcome.Stay),
            11 => (Good($"[{Item("\"abc\"", "5")}]"), Outcome.Stay),
            12 => (Good($"[{Item("null", "5")}]"), Outcome.Stay),
            13 => (Good($"[{Item("90000", "5")}]"), Outcome.Stay),
            14 => (Good($"[{Item("\" 90000\"", "5")}]"), Outcome.Stay),
            15 => (Good($"[{Item(Text(new string('9', random.Next(10, 5000))), "5")}]"), Outcome.Stay),
            16 => (Mail("\"t\"", long.MaxValue.ToString(CultureInfo.InvariantCulture), $"[{strGold}]"), Outcome.Stay),
            17 => (Mail("\"t\"", long.MinValue.ToString(CultureInfo.InvariantCulture), $"[{strGold}]"), Outcome.Stay),
            18 => (Mail("\"t\"", "253402300800000", $"[{strGold}]"), Outcome.Stay),
            19 => (Mail("\"t\"", "\"tomorrow\"", $"[{strGold}]"), Outcome.Stay),
            20 => (Mail("\"t\"", "1000", $"[{strGold}]"), Outcome.Expired),
            21 => (Mail("null", strExp, $"[{strGold}]"), Outcome.Pay),
            22 => (Mail("123", strExp, $"[{strGold}]"), Outcome.Stay),
            23 => (Mail(Text(new string('가', random.Next(1000, 60000))), strExp, $"[{strGold}]"), Outcome.Pay),
            24 => (Good("null"), Outcome.Stay),
            25 => (Good("[]"), Outcome.Stay),
            26 => (Good($"[null,{strGold}]"), Outcome.Pay),
            27 => (Mail("\"t\"", strExp, $"[{strGold}]", ",\"Unknown\":{\"deep\":[1,2,3]}"), Outcome.Pay),
            28 => (Good($"[{strGold}]")[..random.Next(1, 40)], Outcome.Stay),
            29 => (new string('[', random.Next(65, 5000)) + new string(']', random.Next(0, 5000)), Outcome.Stay),
            30 => (random.Next(3) switch { 0 => "null", 1 => "[]", _ => "not json at all" }, Outcome.Stay),
            _ => (Good($"[{Item("\"80000\"", "2147483647")},{Item("\"80000\"", "2147483647")}]"), Outcome.Stay),
        };
    }

    [Fact]
    public void Random_mail_records_never_break_the_box_and_pay_only_sound_mails_once()
    {
        int nInputs = Inputs();
        // The fixed seed makes a failure repeatable. Records are drawn one after another, so a
        // larger input count begins with the same records as a smaller one; a new or reordered
        // random call changes all that follow it.
        var random = new Random(20261227);
        for (int nDone = 0; nDone < nInputs; nDone += nPerScene)
        {
            var batch = new List<FuzzMail>();
            // The last batch may be short: 50 inputs give six batches of 8 and one of 2.
            for (int i = 0; i < Math.Min(nPerScene, nInputs - nDone); i++)
            {
                uint unGold = (uint)random.Next(1, 1000);
                var (strJson, eOutcome) = Draw(random, unGold);
                // The number in the key runs across batches, so a key in a failure message points
                // to one record. Gold is 0 unless the mail must pay, which lets RunBatch add up
                // the whole batch.
                batch.Add(new FuzzMail($"Mail_fuzz_{nDone + i:D5}", strJson, eOutcome, eOutcome == Outcome.Pay ? unGold : 0));
            }
            RunBatch(batch);
        }
    }

    static void RunBatch(List<FuzzMail> batch)
    {
        var errors = new List<string>();
        void Keep(LogLevel level, string message)
        {
            if (level == LogLevel.Error) errors.Add(message);
        }
        // The log event is static, so the handler must come off in the finally block even when an
        // assertion throws. It is attached before the host is built, so errors during start-up
        // count too.
        DevLog.Written += Keep;
        try
        {
            using var h = new BackendHost();
            h.RecordThisDevice();
            foreach (var mail in batch) h.Service.PutRecord(h.PlayerId, mail.Key, mail.Json);
            uint unGold = h.Gm.unPlayerGold;
            int nInventory = h.Gm.inventory.itemList.Count;
            TakeEveryRow(h);

            var stored = h.StoredRecords();
            string Show(FuzzMail m) => $"{m.Key} ({m.Outcome}): {(m.Json.Length > 200 ? m.Json[..200] + "..." : m.Json)}";
            foreach (var mail in batch)
                Assert.True(stored.ContainsKey(mail.Key) == (mail.Outcome == Outcome.Stay), "Wrongly kept or removed: " + Show(mail));
            long nPaid = 0;
            foreach (var mail in batch) nPaid += mail.Gold;
            Assert.Equal(unGold + nPaid, h.Gm.unPlayerGold);
            // Equipment mails may add to the bag but never past its slots, and no item held may be
            // lost.
            Assert.InRange(h.Gm.inventory.itemList.Count, nInventory, h.Gm.inventory.nSlotCnt);
            Assert.All(h.Gm.inventory.itemList, item => Assert.True(item.bIsValid && item.nItemCount == 1));
            // Each payment saved at once: the last save holds them all (no payment, no save).
            uint unSaved = stored.TryGetValue(PlayfabManager.strPlayerDataKey, out var strDocument) ? PlayfabManager.DeserializeUserData(strDocument)!.unPlayerGold : unGold;
            Assert.Equal(h.Gm.unPlayerGold, unSaved);
            Assert.Empty(errors);
        }
        finally { DevLog.Written -= Keep; }
    }

    /// <summary>Opens the box and taps each row's accept once, as a player working down the list would.</summary>
    static void TakeEveryRow(BackendHost h)
    {
        var ui = h.Gm.mailBoxUI!;
        // Refused mails keep their rows, so the first active row may be one already tapped.
        // Remembering keys and not rows matters because the rows are reused after each reload.
        var tried = new HashSet<string>();
        // A batch has at most 8 records and each key is tried once, so the loop normally ends at
        // the break. The limit of 32 passes only stops a box that keeps producing new keys.
        for (int nTry = 0; nTry < 4 * nPerScene; nTry++)
        {
            ui.Show();
            h.Settle(2);
            h.Host.StepSeconds(0.4f);
            var row = ui.listMailSlots.Find(slot => slot.Node.ActiveSelf && !tried.Contains(slot.strMailKey));
            if (row == null) break;
            tried.Add(row.strMailKey);
            // A row below the visible part of the list cannot be tapped, so the list is scrolled
            // and the tap repeated, up to six times.
            for (int nScroll = 0; nScroll < 6 && !h.Host.TryTap(row.Node.Name + "/Button_Accept"); nScroll++) h.Host.Scroll("Scroll View", -2f);
            h.Settle(2);
            h.Run(1.5f);
            h.Settle(2);
            var result = h.Gm.itemResultUI;
            // A payment puts up the received-items panel, which has to be closed before the next
            // pass can use the box.
            if (result.Node.ActiveSelf) h.Host.Tap(result.Node.Name + "/Window/Button_OK");
            h.Host.StepSeconds(0.4f);
            // Equipment beyond the bag's room is the one refusal the player is told of.
            Assert.All(h.OpenBoxTexts(), text => Assert.Equal(h.Gm.GetLocaleString("인벤토리가 부족합니다."), text));
            h.CloseBoxes();
            h.Settle(2);
            h.Host.Tap("MailBoxUI/Window/Button_OK");
            h.Settle(2);
        }
        // However the records are, the box still opens.
        ui.Show();
        h.Settle(2);
        Assert.False(h.Gm.mainUIController!.objectServerLoading.ActiveSelf);
    }
}
