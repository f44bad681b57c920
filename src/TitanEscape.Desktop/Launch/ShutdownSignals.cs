using System.Runtime.InteropServices;
using TitanEscape.Engine;

namespace TitanEscape.Desktop.Launch;

/// <summary>
/// SIGINT and SIGTERM end the game the way closing the window does: the loop stops after its frame, the
/// quit hooks run and the settings are flushed; the process then exits with the signal's usual code
/// (130, 143). A second signal while the first is handled ends the process at once.
/// </summary>
public sealed class ShutdownSignals : IDisposable
{
    private readonly PosixSignalRegistration[] _registrations;
    private readonly GameEngine _engine;
    private int _exitCode;

    public ShutdownSignals(GameEngine engine)
    {
        _engine = engine;
        _registrations = [PosixSignalRegistration.Create(PosixSignal.SIGINT, On), PosixSignalRegistration.Create(PosixSignal.SIGTERM, On)];
    }

    /// <summary>The exit code the signal asks for (128 + its number), or null when none came.</summary>
    public int? ExitCode => Volatile.Read(ref _exitCode) is var code and > 0 ? code : null;

    // Runs on the runtime's signal thread.
    private void On(PosixSignalContext context)
    {
        int code = context.Signal == PosixSignal.SIGINT ? 130 : 143;
        if (Interlocked.CompareExchange(ref _exitCode, code, 0) != 0) return; // the second one: default handling, the process ends
        context.Cancel = true;
        _engine.Log.Warning($"{context.Signal} received: saving and quitting");
        _engine.RequestQuit();
    }

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
    }
}
