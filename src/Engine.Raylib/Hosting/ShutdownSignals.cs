using System.Runtime.InteropServices;

namespace Engine.Desktop;

/// <summary>
/// Turns SIGTERM and SIGINT into a request to leave the frame loop, so a killed game quits the normal
/// way (behaviours hear it, preferences are saved, the window closes in order) instead of dying mid-frame.
/// </summary>
public sealed class ShutdownSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = [];
    private volatile bool _received;

    public ShutdownSignals()
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
            _registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                _received = true;
            }));
    }

    public bool Received => _received;

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
