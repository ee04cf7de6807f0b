using System.Runtime.InteropServices;

namespace Askew.Desktop;

/// <summary>Makes SIGTERM, Ctrl+C and a closed terminal close the window, so that the game saves as it always does.</summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    private readonly PosixSignalRegistration[] _registrations;
    private volatile bool _received;

    public QuitSignals()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        _registrations = Array.ConvertAll(Signals, signal => PosixSignalRegistration.Create(signal, OnSignal));
    }

    public bool Received => _received;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    // A second signal is left to end the process, in case the game is stuck.
    private void OnSignal(PosixSignalContext context) => (context.Cancel, _received) = (!_received, true);
}
