namespace Askew.Engine;

/// <summary>
/// An object of the scene tree. A node made without a parent is outside the scene and its components sleep, so a
/// template can be put together at leisure; they wake when it is hung under <see cref="Scene.Root"/>.
/// </summary>
public sealed class Node : RectNode
{
    private readonly List<Node> _children = [];
    private Component[] _components = [];
    private DrawnParts _drawn;
    private bool _active = true;
    private bool _dying;

    public Node(string name, Node? parent = null)
    {
        Name = name;
        if (parent is not null)
            SetParent(parent);
    }

    public string Name { get; set; }

    /// <summary>A free group number; the engine only carries it.</summary>
    public int Layer { get; set; }

    /// <summary>A free mark; the engine only carries it.</summary>
    public string? Tag { get; set; }

    public Node? Parent { get; private set; }

    /// <summary>Back to front.</summary>
    public IReadOnlyList<Node> Children => _children;

    public ReadOnlySpan<Component> Components => _components;

    /// <summary>The children as a span, for walks that run in every frame; it must not outlive a change of them.</summary>
    internal ReadOnlySpan<Node> ChildSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_children);

    /// <summary>What of it is drawn, worked out again once one of its components starts or stops running.</summary>
    internal ref readonly DrawnParts Drawn
    {
        get
        {
            if (!_drawn.IsKnown)
                _drawn = DrawnParts.Of(_components);
            return ref _drawn;
        }
    }

    /// <summary>This node's own switch.</summary>
    public bool Active
    {
        get => _active;
        set
        {
            if (_active == value)
                return;
            _active = value;
            RefreshActivity();
        }
    }

    /// <summary>True when it is in the scene and neither it nor any ancestor is switched off.</summary>
    public bool ActiveInScene { get; internal set; }

    /// <summary>The place among its siblings; a value out of range means the nearest end.</summary>
    public int SiblingIndex
    {
        get => Parent?._children.LastIndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is not { } siblings)
                return;
            var (from, to) = (SiblingIndex, Math.Clamp(value, 0, siblings.Count - 1));
            if (from == to)
                return;
            siblings.RemoveAt(from);
            siblings.Insert(to, this);
            OnGeometryChanged(resized: true);
        }
    }

    private protected override RectNode? ParentRect => Parent;

    public void Show() => Active = true;

    public void Hide() => Active = false;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Makes this the last child of another node. Null takes it out of the scene.</summary>
    /// <param name="parent">The new parent.</param>
    /// <param name="keepWorldPlace">Whether the local values change so that it stays as it is on screen.</param>
    public void SetParent(Node? parent, bool keepWorldPlace = false)
    {
        if (parent == Parent)
            return;
        if (parent?.IsWithin(this) == true)
            throw new InvalidOperationException($"'{Name}' cannot become a child of '{parent.Name}', which lies within it.");

        if (keepWorldPlace)
        {
            var (position, rotation, scale, size) = (WorldPosition, WorldRotation, WorldScale, Size);
            Relink(parent);
            (Size, WorldRotation, WorldPosition) = (size, rotation, position);
            Scale = Unscale(scale, parent?.WorldScale ?? Vector3.One);
        }
        else
        {
            Relink(parent);
        }
        RefreshActivity();
    }

    /// <summary>True for the node itself and for each of its ancestors.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || Parent?.IsWithin(ancestor) == true;

    /// <summary>The direct child of that name.</summary>
    public Node? Find(string name) => _children.Find(child => child.Name == name);

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>
    /// Attaches a component. On an active node it wakes before this returns, with its initialiser already applied.
    /// </summary>
    public T Add<T>(T component) where T : Component
    {
        _components = [.. _components, component];
        component.AttachTo(this);
        return component;
    }

    /// <summary>The first component of a class or interface, if any.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public IEnumerable<T> GetAll<T>() where T : class => _components.OfType<T>();

    /// <summary>Searches this node, then its ancestors.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Parent?.GetAbove<T>();

    /// <summary>The components of this node and all its descendants, in drawing order.</summary>
    public List<T> GetAllBelow<T>(bool includeInactive = false) where T : class
    {
        List<T> found = [];
        Collect(found, includeInactive);
        return found;
    }

    /// <summary>A deep copy under the given parent; see <see cref="NodeCopier"/> for what is carried over.</summary>
    public Node Copy(Node? parent)
    {
        var copy = NodeCopier.Copy(this);
        copy.SetParent(parent);
        return copy;
    }

    public override void DestroyNow()
    {
        if (_dying)
            return;
        _dying = true;
        RefreshActivity();
        foreach (var component in _components)
            component.DestroyNow();
        while (_children.Count > 0)
        {
            var child = _children[^1];
            child.DestroyNow();
            child.Relink(null);
        }
        Relink(null);
        MarkDestroyed();
    }

    public override string ToString() => Parent?.Parent is null ? Name : $"{Parent}/{Name}";

    internal void Detach(Component component) => _components = Array.FindAll(_components, other => other != component);

    /// <summary>A component started or stopped running, which a component added or destroyed does too.</summary>
    internal void ForgetDrawn() => _drawn = default;

    private protected override void MarkChildrenStale()
    {
        foreach (var child in _children)
            child.MarkStale();
    }

    private protected override void OnGeometryChanged(bool resized)
    {
        if (!ActiveInScene)
            return;
        Graph.NeedsLayout |= resized;
        Graph.NeedsDrawing = Graph.NeedsDrawing || (Visibility.HoldsInk(this) && !Visibility.IsFadedOut(this));
    }

    private void Relink(Node? parent)
    {
        Parent?._children.RemoveAt(SiblingIndex);
        Parent = parent;
        parent?._children.Add(this);
        MarkStale();
        if (ActiveInScene)
            Graph.Invalidate(layout: true);
    }

    private void Collect<T>(List<T> found, bool includeInactive) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in _children)
        {
            if (includeInactive || child._active)
                child.Collect(found, includeInactive);
        }
    }

    // The whole subtree learns its new state before any component hears of it, so a callback sees a settled tree.
    private void RefreshActivity()
    {
        var pending = Graph.Notifications;
        var first = pending.Count;
        SpreadActivity(pending);
        for (var i = first; i < pending.Count; i++)
            pending[i].RefreshState();
        pending.RemoveRange(first, pending.Count - first);
    }

    private void SpreadActivity(List<Component> affected)
    {
        var active = _active && !_dying && Parent is { ActiveInScene: true };
        if (active == ActiveInScene)
            return;

        ActiveInScene = active;
        Graph.Invalidate(layout: true);
        affected.AddRange(_components);
        foreach (var child in _children)
            child.SpreadActivity(affected);
    }
}
