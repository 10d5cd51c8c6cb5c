using Tormhaven.Game.Testing.Backend;
using Tormhaven.Platform.Backend;

namespace Tormhaven.Backend.Local.Tests;

/// <summary>
/// The child process of the durability test: writes numbered records through the real service and reports each
/// answered write on a line, until it is killed.
/// </summary>
public static class DurabilityChild
{
    public const string Verb = "write-stream";

    public static int Main(string[] args)
    {
        if (args.Length != 1 || args[0] != Verb) return 2;
        using var tb = new TestBackend();
        Console.WriteLine(tb.Options.DatabasePath);
        tb.SignUpAndIn("stream@tormhaven.test");
        for (int i = 0; ; i++)
        {
            var records = new Dictionary<string, string?> { ["PlayerData"] = Document(i) };
            var answer = tb.Call<Acknowledged>(cb => tb.Service.UpdateUserData(records, UserDataPermission.Private, cb));
            if (!answer.IsSuccess) return 1;
            Console.WriteLine(i);
        }
    }

    /// <summary>A large record whose text tells which write it came from.</summary>
    public static string Document(int i) => $"{i}:" + new string((char)('a' + i % 26), 20_000);
}
