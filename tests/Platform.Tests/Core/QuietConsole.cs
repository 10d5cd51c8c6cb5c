namespace Tormhaven.Platform.Tests.Core;

/// <summary>
/// Keeps the developer log off the console while a test provokes a logged fault, and gives the console back after.
/// Tests run in parallel, so overlapping scopes share one switch: the last to end restores it.
/// </summary>
internal sealed class QuietConsole : IDisposable
{
    static readonly Lock gate = new();
    static int nOpen;
    static bool bEchoBefore;
    bool disposed;

    public QuietConsole()
    {
        lock (gate)
        {
            if (nOpen++ == 0) bEchoBefore = DevLog.EchoToConsole;
            DevLog.EchoToConsole = false;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            disposed = true;
            if (--nOpen == 0) DevLog.EchoToConsole = bEchoBefore;
        }
    }
}
