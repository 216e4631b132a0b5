using System.Runtime.InteropServices;

namespace Game.App;

/// <summary>
/// A closed terminal, Ctrl+C or a stop request quits as closing the window does, so the store is written. The
/// handler runs off the main thread and only raises a flag for the frame loop; a second signal is let through
/// and ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Handled = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly List<PosixSignalRegistration> _registrations = [];
    private int _received;

    public bool Received => Volatile.Read(ref _received) != 0;

    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        foreach (var signal in Handled)
            signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.Handle));
        return signals;
    }

    internal void Handle(PosixSignalContext context)
    {
        if (Interlocked.Exchange(ref _received, 1) == 0) context.Cancel = true;
    }

    public void Dispose()
    {
        foreach (var registration in _registrations)
            registration.Dispose();
        _registrations.Clear();
    }
}
