using System.Runtime.CompilerServices;
using Tormhaven.Platform;

// A crash of the test host names the tests that were running.
[assembly: Tormhaven.Game.Testing.NameTestsOnCrash]

namespace Tormhaven.Game.Tests;

static class CrashNames
{
    // The log's lines reach no test's result, and the thousands the fault tests provoke would fill the error output a
    // crashed host is reported with, burying the names and the exception that ended it. Tests that read the log
    // subscribe to its lines.
    [ModuleInitializer]
    internal static void Init() => DevLog.EchoToConsole = false;
}
