using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Askew.Desktop;

/// <summary>Makes SIGTERM, Ctrl+C and a closed terminal close the window, so that the game saves as it always does.</summary>
internal sealed class QuitSignals : IDisposable
{
    private static readonly PosixSignal[] Signals = [PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP];

    /// <summary>
    /// One request often arrives as several signals: to the process and to its group, or a SIGTERM and then a SIGHUP.
    /// Only one that comes this long after the first is left to end the process, in case the game is stuck.
    /// </summary>
    private static readonly TimeSpan TimeToSave = TimeSpan.FromSeconds(3);

    private readonly PosixSignalRegistration[] _registrations;
    private Stopwatch? _sinceFirst;

    public QuitSignals()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        _registrations = Array.ConvertAll(Signals, signal => PosixSignalRegistration.Create(signal, OnSignal));
    }

    public bool Received => Volatile.Read(ref _sinceFirst) is not null;

    public void Dispose() => Array.ForEach(_registrations, registration => registration.Dispose());

    private void OnSignal(PosixSignalContext context) =>
        context.Cancel = LazyInitializer.EnsureInitialized(ref _sinceFirst, Stopwatch.StartNew).Elapsed < TimeToSave;
}
