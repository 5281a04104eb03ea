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
        terminate = Register(PosixSignal.SIGTERM);
        interrupt = Register(PosixSignal.SIGINT);
    }

    /// <summary>Null where the system has no such signal; the window's close button still ends the game there.</summary>
    private PosixSignalRegistration? Register(PosixSignal signal)
    {
        try
        {
            return PosixSignalRegistration.Create(signal, Handle);
        }
        catch (PlatformNotSupportedException)
        {
            return null;
        }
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
