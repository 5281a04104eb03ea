using System.Runtime.InteropServices;

namespace Motovex.Desktop.Hosting;

/// <summary>
/// SIGTERM and SIGINT as a request to quit. The runtime sees these signals before the window system does, so they are
/// taken here and handed to the frame loop, which lets the game lose focus and pause before the process ends.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly PosixSignalRegistration? terminate;
    private readonly PosixSignalRegistration? interrupt;
    private int raised;

    public QuitSignals()
    {
        if (OperatingSystem.IsWindows())
            return;
        terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, Handle);
        interrupt = PosixSignalRegistration.Create(PosixSignal.SIGINT, Handle);
    }

    /// <summary>True once after a signal arrived.</summary>
    public bool TakeRaised() => Interlocked.Exchange(ref raised, 0) == 1;

    private void Handle(PosixSignalContext context)
    {
        context.Cancel = true;
        Interlocked.Exchange(ref raised, 1);
    }

    public void Dispose()
    {
        terminate?.Dispose();
        interrupt?.Dispose();
    }
}
