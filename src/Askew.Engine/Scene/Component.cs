namespace Askew.Engine;

/// <summary>
/// Behaviour attached to a <see cref="Engine.Node"/>. The callbacks come in the order they are declared here; one
/// that throws is logged and the frame goes on.
/// </summary>
public abstract class Component : SceneObject
{
    private Node? _node;
    private bool _enabled = true;
    private bool _awake;
    private bool _started;
    private bool _dying;
    private List<Routine>? _routines;

    public Node Node => _node ?? throw new InvalidOperationException($"This {GetType().Name} is not on a node yet.");

    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            RefreshState();
        }
    }

    /// <summary>True between <see cref="OnEnable"/> and <see cref="OnDisable"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Whether the scene's per-frame lists hold this component; they drop a stopped one lazily.</summary>
    internal bool IsListed { get; set; }

    /// <summary>Its place in the scene's list of those whose Update runs in each frame; -1 when it is not in it.</summary>
    internal int UpdateSlot { get; set; } = -1;

    /// <summary>Takes up its <see cref="Update"/> again from this frame on, after <see cref="RestUntilTouched"/>.</summary>
    public void Wake() => Graph.Wake(this);

    /// <summary>
    /// Runs the routine's first step at once. It ends when the node is switched off or the component destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        var routine = new Routine(steps);
        if (_dying || _node is not { ActiveInScene: true })
        {
            Log.Warning($"A routine of {GetType().Name} was not started: its node is not active.");
            routine.Stop();
            return routine;
        }

        (_routines ??= []).RemoveAll(other => other.IsDone);
        _routines.Add(routine);
        Runtime.State<RoutineRunner>().Start(routine);
        return routine;
    }

    public void StopAllRoutines()
    {
        var routines = _routines;
        _routines = null;
        routines?.ForEach(routine => routine.Stop());
    }

    public sealed override void DestroyNow()
    {
        if (_dying)
            return;
        _dying = true;
        RefreshState();
        if (_awake)
            Call(static self => self.OnDestroy());
        _node?.Detach(this);
        MarkDestroyed();
    }

    /// <summary>Once, when the component is first on an active node.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first <see cref="Update"/>.</summary>
    protected virtual void Start() { }

    protected virtual void Update() { }

    /// <summary>Each frame, after routines and animation.</summary>
    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only for a component that woke.</summary>
    protected virtual void OnDestroy() { }

    protected internal virtual void OnFocus(bool focused) { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    /// <summary>Sets a field that shows on screen and, if its value changed, has the frame drawn again.</summary>
    /// <returns>Whether it changed.</returns>
    /// <summary>
    /// Leaves <see cref="Update"/> out from the next frame on, until a finger is down or <see cref="Wake"/> is called:
    /// for a component whose Update has nothing to do before then. Whatever else gives it work must wake it.
    /// </summary>
    protected void RestUntilTouched() => Graph.Rest(this);

    protected bool SetVisual<T>(ref T field, T value, bool affectsLayout = false)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return false;
        field = value;
        Redraw(affectsLayout);
        return true;
    }

    protected void Redraw(bool affectsLayout = false)
    {
        if (!IsRunning)
            return;
        Graph.NeedsLayout |= affectsLayout;

        // The node's own group is not asked: its fading out may be the very change.
        Graph.NeedsDrawing = Graph.NeedsDrawing || !Visibility.IsFadedOut(Node.Parent);
    }

    internal void AttachTo(Node node)
    {
        if (_node is not null)
            throw new InvalidOperationException($"This {GetType().Name} is already on '{_node.Name}'.");
        _node = node;
        RefreshState();
    }

    internal void RefreshState()
    {
        if (!_awake && IsOnActiveNode)
        {
            _awake = true;
            Call(static self => self.Awake());
        }

        if (IsRunning != (_enabled && IsOnActiveNode))
        {
            IsRunning = !IsRunning;
            Graph.Wake(this);
            _node?.ForgetDrawn();
            Graph.Invalidate(layout: true);
            if (IsRunning)
                Graph.Enlist(this, needsStart: !_started);
            else
                Graph.NeedsSweeping |= IsListed;
            Call(IsRunning ? static self => self.OnEnable() : static self => self.OnDisable());
        }

        if (!IsOnActiveNode)
            StopAllRoutines();
    }

    internal void RunStart()
    {
        if (_started || !IsRunning)
            return;
        _started = true;
        Call(static self => self.Start());
    }

    internal void RunFrame(bool late)
    {
        if (_started && IsRunning)
            Call(late ? static self => self.LateUpdate() : static self => self.Update());
    }

    private bool IsOnActiveNode => !_dying && _node is { ActiveInScene: true };

    private void Call(Action<Component> callback)
    {
        try
        {
            callback(this);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }
}
