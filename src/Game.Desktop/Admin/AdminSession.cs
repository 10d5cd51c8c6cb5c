/*
 * Carries out one parsed admin command and prints its result. Run picks the method by the first
 * word, and that method checks its word count, calls the operator and writes to output. Wrong
 * usage is thrown as AdminUsageException and an unknown player or key as AdminFailure, so
 * returning 0 means the command was done.
 */
using System.Globalization;
using Tormhaven.Backend.Local.Operator;

namespace Tormhaven.Desktop.Admin;

/// <summary>One admin command against an open database.</summary>
internal sealed class AdminSession(BackendOperator op, AdminArguments args, TextWriter output)
{
    const int ShownValueLength = 200;

    IReadOnlyList<string> Words => args.Words;

    public int Run()
    {
        // The first word exists because AdminCommands.Run refuses an empty command before it
        // creates the session.
        switch (Words[0])
        {
            case "players": Expect(1); ListPlayers(); break;
            case "player": Expect(2); ShowPlayer(Player(Words[1])); break;
            case "title": Title(); break;
            case "access": Expect(3); SetFlag(BackendOperator.PlayerAccess); break;
            case "ban": Expect(3); SetFlag(BackendOperator.PlayerBan); break;
            case "mail": SendMail(); break;
            case "clock-offset": ClockOffset(); break;
            default: throw new AdminUsageException($"Unknown verb \"{Words[0]}\".");
        }
        return 0;
    }

    /// <summary>
    /// The count includes the verb, so Expect(3) for "access" reports that it takes 2 arguments.
    /// </summary>
    void Expect(int count)
    {
        if (Words.Count != count) throw new AdminUsageException($"\"{Words[0]}\" takes {count - 1} argument(s).");
    }

    string Player(string idOrEmail) => op.FindPlayer(idOrEmail) ?? throw new AdminFailure($"No player has the id or e-mail \"{idOrEmail}\".");

    void ListPlayers()
    {
        var players = op.ListPlayers();
        foreach (var p in players)
            output.WriteLine($"{p.PlayerId}  {p.Email}  {p.DisplayName}  {p.Created.UtcDateTime:yyyy-MM-dd HH:mm}Z");
        output.WriteLine($"{players.Count} player(s)");
    }

    void ShowPlayer(string playerId)
    {
        // The id comes from Player, which has just found it, so a record is expected here.
        var r = op.GetPlayer(playerId)!;
        output.WriteLine($"Player {r.Account.PlayerId}  e-mail {r.Account.Email}  user name {r.Account.UserName}  display name \"{r.Account.DisplayName}\"");
        output.WriteLine("User data:");
        foreach (var row in r.UserData) output.WriteLine($"  {row.Key} ({row.Permission}): {Shown(row.Value)}");
        output.WriteLine("Read-only data:");
        foreach (var (key, value) in r.ReadOnlyData) output.WriteLine($"  {key}: {value}");
        output.WriteLine("Statistics:");
        foreach (var (name, value) in r.Statistics) output.WriteLine($"  {name}: {value}");
    }

    /// <summary>
    /// Cuts long values for the console: one of 250 characters shows its first 200 and then "...
    /// (250 characters)".
    /// </summary>
    static string Shown(string value) =>
        value.Length <= ShownValueLength ? value : $"{value[..ShownValueLength]}... ({value.Length} characters)";

    void Title()
    {
        var sub = Words.Count > 1 ? Words[1] : throw new AdminUsageException("\"title\" needs list, get, set or delete.");
        switch (sub)
        {
            // The word counts are part of the cases, so a known subcommand with too few or too
            // many words ends in the default and its usage message.
            case "list" when Words.Count == 2:
                foreach (var (key, value) in op.GetTitleData()) output.WriteLine($"{key} = {value}");
                break;
            case "get" when Words.Count == 3:
                output.WriteLine(op.GetTitleData().TryGetValue(Words[2], out var v) ? v : throw new AdminFailure($"No title data \"{Words[2]}\"."));
                break;
            case "set" when Words.Count == 4:
                op.SetTitleData(Words[2], Words[3]);
                output.WriteLine($"{Words[2]} = {Words[3]}");
                break;
            case "delete" when Words.Count == 3:
                if (!op.DeleteTitleData(Words[2])) throw new AdminFailure($"No title data \"{Words[2]}\".");
                output.WriteLine($"Deleted {Words[2]}");
                break;
            default:
                throw new AdminUsageException("Use: title list | get KEY | set KEY VALUE | delete KEY");
        }
    }

    void SetFlag(string flag)
    {
        var playerId = Player(Words[1]);
        // The flag text is parsed before the write, so a bad value leaves the player's record as
        // it was.
        bool value = AdminCommands.ParseFlag(Words[2]);
        op.SetAccessFlag(playerId, flag, value);
        output.WriteLine($"{playerId}: {flag} = {(value ? "True" : "False")}");
    }

    void SendMail()
    {
        bool all = args.Has("--all");
        // Requires exactly one kind of recipient: with --all only the verb may remain, otherwise
        // the verb and one player. "mail bob --all" has two words and is refused.
        if (all ? Words.Count != 1 : Words.Count != 2) throw new AdminUsageException("\"mail\" takes one PLAYER or --all.");
        var title = args.One("--title") ?? throw new AdminUsageException("\"mail\" needs --title.");
        int days = args.One("--days") is { } d ? AdminCommands.ParseInt(d, "--days") : 7;
        if (days < 1) throw new AdminUsageException("--days is at least 1.");
        var items = args.All("--item").Select(ParseItem).ToList();
        // The expiry counts from the operator's ServerNow, not from this machine's clock read
        // directly. The items are parsed before this point, so a malformed one stops the command
        // before anything is sent.
        var mail = new MailMessage(title, args.One("--body") ?? "", op.ServerNow.AddDays(days), items);
        var (key, count) = op.SendMail(all ? null : Player(Words[1]), mail);
        output.WriteLine($"Sent {key} to {count} player(s)");
    }

    static MailAttachment ParseItem(string text)
    {
        var parts = text.Split(':');
        // Exactly one colon is accepted: "5:3" gives id "5" and amount 3, while "5" and "5:3:1"
        // are refused. An id therefore cannot contain a colon.
        if (parts.Length != 2) throw new AdminUsageException($"An item is ID:AMOUNT, not \"{text}\".");
        return new MailAttachment(parts[0], AdminCommands.ParseInt(parts[1], "An item amount"));
    }

    void ClockOffset()
    {
        if (Words.Count > 2) throw new AdminUsageException("\"clock-offset\" takes at most one argument.");
        if (Words.Count == 2)
        {
            var seconds = AdminCommands.ParseInt(Words[1], "The offset in seconds");
            // Widened to long because Math.Abs throws for the smallest int. The limit is 3650 days
            // of 86400 seconds, 315360000 in either direction.
            if (Math.Abs((long)seconds) > 3650L * 86400) throw new AdminUsageException("The offset is at most ten years.");
            op.ClockOffsetSeconds = seconds;
        }
        // Reached with or without an argument, so setting the offset also prints the value read
        // back from the operator.
        output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Clock offset: {op.ClockOffsetSeconds} s"));
    }
}
