using Tormhaven.Game.Testing;

namespace Tormhaven.Game.Tests;

public sealed class CrashNamesTests
{
    [Fact]
    public void A_crash_now_would_name_this_test()
    {
        Assert.Contains($"{typeof(CrashNamesTests).FullName}.{nameof(A_crash_now_would_name_this_test)}", NameTestsOnCrashAttribute.Running(), StringComparison.Ordinal);
        // Echoed lines would bury that sentence among the fault tests' expected errors.
        Assert.False(Platform.DevLog.EchoToConsole);
    }
}
