using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.InteropServices;

namespace Askew.Engine;

/// <summary>Drives the components through the frame and remembers what has to be laid out, drawn or destroyed.</summary>
internal sealed class SceneGraph : IFrameSystem
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> s_callbacks = new();

    private readonly Queue<Component> _unstarted = new();
    private readonly List<Component> _updating = [], _lateUpdating = [];

    /// <summary>Beside <see cref="_updating"/>: true for a component that rests until a finger is down.</summary>
    private readonly List<bool> _restingUpdates = [];

    private bool _anyResting;
    private readonly Queue<SceneObject> _doomed = new();

    public FramePhase[] Phases => [FramePhase.Start, FramePhase.Update, FramePhase.LateUpdate, FramePhase.Cleanup];

    public Node Root => field ??= new Node("Scene") { SizeDelta = Vector2.Zero, ActiveInScene = true };

    public bool NeedsDrawing { get; set; } = true;

    /// <summary>How many nodes and components have been destroyed so far.</summary>
    public int Destructions { get; set; }

    public bool NeedsLayout { get; set; }

    /// <summary>True when a component in the per-frame lists has stopped since they were last swept.</summary>
    public bool NeedsSweeping { get; set; }

    /// <summary>Scratch stack of the components waiting to hear that their node was switched on or off.</summary>
    public List<Component> Notifications { get; } = [];

    public void Invalidate(bool layout)
    {
        NeedsDrawing = true;
        NeedsLayout |= layout;
    }

    public void Enlist(Component component, bool needsStart)
    {
        if (needsStart)
            _unstarted.Enqueue(component);
        if (component.IsListed)
            return;

        var has = s_callbacks.GetOrAdd(component.GetType(), CallbacksOf);
        component.IsListed = has.Update || has.LateUpdate;
        if (has.Update)
        {
            component.UpdateSlot = _updating.Count;
            _updating.Add(component);
            _restingUpdates.Add(false);
        }
        if (has.LateUpdate)
            _lateUpdating.Add(component);
    }

    public void DestroyAtFrameEnd(SceneObject target) => _doomed.Enqueue(target);

    /// <summary>Leaves the component's Update out until a finger is down or it is woken.</summary>
    public void Rest(Component component)
    {
        if (component.UpdateSlot < 0)
            return;
        _restingUpdates[component.UpdateSlot] = true;
        _anyResting = true;
    }

    public void Wake(Component component)
    {
        if (component.UpdateSlot >= 0)
            _restingUpdates[component.UpdateSlot] = false;
    }

    public void DestroyAll()
    {
        foreach (var node in Root.Children.Reverse().ToArray())
            node.DestroyNow();
    }

    public void Tick(FramePhase phase)
    {
        while (_unstarted.TryDequeue(out var component))
            component.RunStart();

        if (phase == FramePhase.Update)
        {
            if (_anyResting && !Input.Touches.IsEmpty)
                WakeAll();
            for (int i = 0, count = _updating.Count; i < count; i++)
            {
                if (!_restingUpdates[i])
                    _updating[i].RunFrame(late: false);
            }
        }
        else if (phase == FramePhase.LateUpdate)
        {
            for (int i = 0, count = _lateUpdating.Count; i < count; i++)
                _lateUpdating[i].RunFrame(late: true);
        }
        else if (phase == FramePhase.Cleanup)
        {
            while (_doomed.TryDequeue(out var target))
                target.DestroyNow();
            if (!NeedsSweeping)
                return;
            NeedsSweeping = false;
            SweepUpdating();
            Sweep(_lateUpdating);
        }
    }

    private static void Sweep(List<Component> listed) =>
        listed.RemoveAll(static component => !(component.IsListed = component.IsRunning));

    // As Sweep, keeping each component's place and rest.
    private void SweepUpdating()
    {
        var kept = 0;
        for (var i = 0; i < _updating.Count; i++)
        {
            var component = _updating[i];
            component.IsListed = component.IsRunning;
            if (!component.IsRunning)
            {
                component.UpdateSlot = -1;
                continue;
            }
            (component.UpdateSlot, _updating[kept], _restingUpdates[kept]) = (kept, component, _restingUpdates[i]);
            kept++;
        }
        _updating.RemoveRange(kept, _updating.Count - kept);
        _restingUpdates.RemoveRange(kept, _restingUpdates.Count - kept);
    }

    private void WakeAll()
    {
        CollectionsMarshal.AsSpan(_restingUpdates).Clear();
        _anyResting = false;
    }

    private static (bool, bool) CallbacksOf(Type type) => (Overrides(type, "Update"), Overrides(type, "LateUpdate"));

    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);
}
