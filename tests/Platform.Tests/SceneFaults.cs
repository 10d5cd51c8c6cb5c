using System.Runtime.CompilerServices;

namespace Tormhaven.Platform.Tests;

static class SceneFaults
{
    // Every scene of these tests lets a fault out of its frame, so none can pass unseen; the fault tests set their own handler.
    [ModuleInitializer]
    internal static void Init() => Scene.DefaultFaultHandler = Scene.RethrowFault;
}
