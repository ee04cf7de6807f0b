using System.Collections.Concurrent;
using System.Reflection;

namespace Askew.Engine;

/// <summary>Drives the components through the frame and remembers what has to be laid out, drawn or destroyed.</summary>
internal sealed class SceneGraph : IFrameSystem
{
    private static readonly ConcurrentDictionary<Type, bool> s_hasFrameCallback = new();

    private readonly Queue<Component> _unstarted = new();
    private readonly List<Component> _perFrame = [];
    private readonly Queue<SceneObject> _doomed = new();

    public FramePhase[] Phases => [FramePhase.Start, FramePhase.Update, FramePhase.LateUpdate, FramePhase.Cleanup];

    public Node Root => field ??= new Node("Scene") { SizeDelta = Vector2.Zero, ActiveInScene = true };

    public bool NeedsDrawing { get; set; } = true;
    public bool NeedsLayout { get; set; }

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
        if (component.IsListed || !s_hasFrameCallback.GetOrAdd(component.GetType(), HasFrameCallback))
            return;
        component.IsListed = true;
        _perFrame.Add(component);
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
            for (int i = 0, count = _perFrame.Count; i < count; i++)
                _perFrame[i].RunFrame(late: phase == FramePhase.LateUpdate);
        }
        else if (phase == FramePhase.Cleanup)
        {
            while (_doomed.TryDequeue(out var target))
                target.DestroyNow();
            _perFrame.RemoveAll(static component => !(component.IsListed = component.IsRunning));
        }
    }

    private static bool HasFrameCallback(Type type) => Overrides(type, "Update") || Overrides(type, "LateUpdate");

    private static bool Overrides(Type type, string callback) =>
        type.GetMethod(callback, BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component);
}
