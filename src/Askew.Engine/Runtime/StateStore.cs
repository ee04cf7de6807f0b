/*
 * Holds one runtime's states in an array indexed by type. Get reads it without the lock and turns
 * to Create on a miss. Create publishes a grown copy, then registers the state for disposal and
 * its frame phases.
 */
namespace Askew.Engine;

/// <summary>One instance of each state type. Reading is an array lookup; only creation takes the lock.</summary>
internal sealed class StateStore
{
    private static int s_slotCount;

    private readonly Lock _lock = new();
    private readonly Stack<IDisposable> _disposables = new();
    private readonly IFrameSystem[][] _systems = [.. Enum.GetValues<FramePhase>().Select(_ => Array.Empty<IFrameSystem>())];
    private volatile object?[] _slots = [];

    public T Get<T>() where T : class, new()
    {
        var slots = _slots;
        return Slot<T>.Index < slots.Length && slots[Slot<T>.Index] is T state ? state : Create<T>();
    }

    public IFrameSystem[] Systems(FramePhase phase) => _systems[(int)phase];

    public void DisposeAll()
    {
        // Newest first, so a state goes before those its constructor fetched.
        while (_disposables.TryPop(out var state))
            Log.Guard(state.Dispose);
    }

    private T Create<T>() where T : class, new()
    {
        lock (_lock)
        {
            var index = Slot<T>.Index;
            if (index < _slots.Length && _slots[index] is T existing)
                return existing;

            var state = new T();
            // Sized after the constructor, which may re-enter Create: FrameClock's creates
            // AppState, and an earlier copy would lose it.
            var slots = new object?[Math.Max(_slots.Length, index + 1)];
            _slots.CopyTo(slots, 0);
            slots[index] = state;
            _slots = slots;

            if (state is IDisposable disposable)
                _disposables.Push(disposable);
            if (state is IFrameSystem system)
            {
                // Arrays are replaced, so a running loop over Systems keeps its old one.
                foreach (var phase in system.Phases)
                    _systems[(int)phase] = [.. _systems[(int)phase], system];
            }
            return state;
        }
    }

    private static class Slot<T>
    {
        /// <summary>
        /// Numbered once per process, from 0, across all stores; one store's array can have null
        /// gaps.
        /// </summary>
        public static readonly int Index = Interlocked.Increment(ref s_slotCount) - 1;
    }
}
