using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Ketra.Desktop;

/// <summary>Turns SIGINT and SIGTERM into a wish to quit, so that the game gets to save first.</summary>
internal sealed class QuitSignals : IDisposable
{
    // One request to end often arrives twice, for the process and for its group. A later one means that it is stuck.
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    readonly PosixSignalRegistration interrupt, terminate;
    long firstAt;

    public QuitSignals()
    {
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, OnSignal);
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, OnSignal);
    }

    public bool Received => Interlocked.Read(ref firstAt) != 0;

    public void Dispose()
    {
        interrupt.Dispose();
        terminate.Dispose();
    }

    void OnSignal(PosixSignalContext context)
    {
        long earlier = Interlocked.CompareExchange(ref firstAt, Stopwatch.GetTimestamp(), 0);
        context.Cancel = earlier == 0 || Stopwatch.GetElapsedTime(earlier) < Patience;
    }
}
