using System.Collections.Concurrent;
using System.Reflection;

namespace Askew.Engine;

/// <summary>Drives the components through the frame and remembers what has to be laid out, drawn or destroyed.</summary>
internal sealed class SceneGraph : IFrameSystem
{
    private static readonly ConcurrentDictionary<Type, (bool Update, bool LateUpdate)> s_callbacks = new();

    private readonly Queue<Component> _unstarted = new();
    private readonly List<Component> _updating = [], _lateUpdating = [];
    private readonly Queue<SceneObject> _doomed = new();

    public FramePhase[] Phases => [FramePhase.Start, FramePhase.Update, FramePhase.LateUpdate, FramePhase.Cleanup];

    public Node Root => field ??= new Node("Scene") { SizeDelta = Vector2.Zero, ActiveInScene = true };

    public bool NeedsDrawing { get; set; } = true;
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
            _updating.Add(component);
        if (has.LateUpdate)
            _lateUpdating.Add(component);
    }

    public void DestroyAtFrameEnd(SceneObject target) => _doomed.Enqueue(target);

    public void DestroyAll()
    {
        foreach (var node in Root.Children.Reverse().ToArray())
            node.DestroyNow();
    }

    public void Tick(FramePhase phase)
    {
        while (_unstarted.TryDequeue(out var component))
            component.RunStart();

        if (phase is FramePhase.Update or FramePhase.LateUpdate)
        {
            var late = phase == FramePhase.LateUpdate;
            var listed = late ? _lateUpdating : _updating;
            for (int i = 0, count = listed.Count; i < count; i++)
                listed[i].RunFrame(late);
        }
        else if (phase == FramePhase.Cleanup)
        {
            while (_doomed.TryDequeue(out var target))
                target.DestroyNow();
            if (!NeedsSweeping)
                return;
            NeedsSweeping = false;
            Sweep(_updating);
            Sweep(_lateUpdating);
        }
    }

    private static void Sweep(List<Component> listed) =>
        listed.RemoveAll(static component => !(component.IsListed = component.IsRunning));

    private static (bool, bool) CallbacksOf(Type type) => (Overrides(type, "Update"), Overrides(type, "LateUpdate"));

    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);
}
