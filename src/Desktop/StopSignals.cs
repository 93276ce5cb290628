using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>
/// Ctrl-C (SIGINT), SIGTERM and SIGHUP ask the running game to quit as the window's close does, so
/// the shutdown runs and the built-in server closes its database. A second signal ends the process
/// at once.
/// </summary>
public sealed class StopSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    public StopSignals(Action quit)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (Interlocked.Increment(ref _received) > 1) return;
                    context.Cancel = true;
                    var signal = context.Signal;
                    MainThread.Post(() => Debug.Log(signal + " received; stopping"));
                    quit();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // this system has no such signal
            }
        }
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
