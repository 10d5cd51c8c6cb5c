using System.Reflection;
using Xunit.Sdk;

namespace Tormhaven.Game.Testing;

/// <summary>
/// Keeps the names of the tests running now and, when an exception no test caught ends the process (a fault on a
/// worker thread), writes them to the error output, which the test run prints as the reason the host crashed. The
/// run's own list of tests in flight misses a test whose start had not yet reached it.
/// </summary>
[AttributeUsage(AttributeTargets.Assembly)]
public sealed class NameTestsOnCrashAttribute : BeforeAfterTestAttribute
{
    static readonly Lock gate = new();
    static readonly List<string> running = [];
    static bool bIsHooked;

    public override void Before(MethodInfo methodUnderTest)
    {
        lock (gate)
        {
            if (!bIsHooked)
            {
                AppDomain.CurrentDomain.UnhandledException += (_, _) => Console.Error.WriteLine(Running());
                bIsHooked = true;
            }
            running.Add(NameOf(methodUnderTest));
        }
    }

    public override void After(MethodInfo methodUnderTest)
    {
        lock (gate) running.Remove(NameOf(methodUnderTest));
    }

    /// <summary>The sentence written when the process ends on an uncaught exception.</summary>
    public static string Running()
    {
        lock (gate)
            return running.Count == 0
                ? "An uncaught exception ends the test host while no test runs."
                : "An uncaught exception ends the test host while these tests run: " + string.Join(", ", running);
    }

    static string NameOf(MethodInfo method) => $"{method.DeclaringType?.FullName}.{method.Name}";
}
