/*
 * Runs one operator command on the service's database and turns its outcome into a process exit
 * code. Run reads the arguments, opens a BackendOperator on the data folder and hands both to an
 * AdminSession, whose return value becomes the exit code. Trouble travels as exceptions: the catch
 * blocks print the message to the error writer and choose the code. ParseFlag and ParseInt join in
 * by throwing AdminUsageException for text they can't read, which ends in code 2 when it happens
 * beneath Run.
 */
using System.Globalization;
using Tormhaven.Backend.Local;
using Tormhaven.Backend.Local.Operator;
using Tormhaven.Platform;

namespace Tormhaven.Desktop.Admin;

/// <summary>The operator's verbs on the service's database: players, title data, access flags, mails, the clock offset.</summary>
public static class AdminCommands
{
    /// <summary>
    /// Program returns the same 2 for a mistake in the game's own flags, so a script can test one
    /// code for both.
    /// </summary>
    const int BadArguments = 2;
    const int Failed = 1;

    public const string Usage = """
        usage: Tormhaven admin [--data-dir DIR] VERB ...
          players                              list every player
          player PLAYER                        show a player's records (PLAYER: player id or e-mail)
          title list | get KEY | set KEY VALUE | delete KEY
                                               title data ("LatestVersion", "ServerState", "ServerMaintenance", ...)
          access PLAYER True|False             set the player's "PlayerAccess"
          ban PLAYER True|False                set the player's "PlayerBan"
          mail PLAYER|--all --title TEXT [--body TEXT] [--days N] [--item ID:AMOUNT]...
                                               send a mail (expires after N days, default 7)
          clock-offset [SECONDS]               show or set the offset added to the server time
        """;

    /// <summary>Runs one command; 0 when done, 1 when it failed, 2 for arguments that make no command.</summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        try
        {
            var parsed = new AdminArguments(args, "--all");
            // Thrown inside the try so that a bare "admin" also prints Usage and returns 2.
            if (parsed.Words.Count == 0) throw new AdminUsageException("No verb given.");
            var root = parsed.One("--data-dir") ?? DataFolder.DefaultRoot();
            using var op = new BackendOperator(LocalBackendOptions.ForDataFolder(new DataFolder(root)));
            return new AdminSession(op, parsed, output).Run();
        }
        catch (AdminUsageException e)
        {
            error.WriteLine(e.Message);
            error.WriteLine(Usage);
            return BadArguments;
        }
        catch (AdminFailure e)
        {
            error.WriteLine(e.Message);
            return Failed;
        }
        catch (Exception e) when (e is ArgumentException or IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            // An exception of a type the filter doesn't list passes through to the caller with its
            // stack trace.
            error.WriteLine($"Failed: {e.Message}");
            return Failed;
        }
    }

    internal static bool ParseFlag(string text) =>
        text.Equals("true", StringComparison.OrdinalIgnoreCase) ? true
        : text.Equals("false", StringComparison.OrdinalIgnoreCase) ? false
        : throw new AdminUsageException($"Expected True or False, not \"{text}\".");

    /// <summary>
    /// Signed digits pass, such as "-30"; "1.5", "1,000", a padded " 7" and numbers beyond int
    /// throw.
    /// </summary>
    internal static int ParseInt(string text, string what) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int v) ? v : throw new AdminUsageException($"{what} is a whole number, not \"{text}\".");
}
