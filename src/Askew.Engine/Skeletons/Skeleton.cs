namespace Askew.Engine;

/// <summary>
/// Shows a skeletal figure with its origin at the node's pivot, one animation at a time. It moves only while its node
/// is active. The file format is described in docs/skeletons.md.
/// </summary>
public sealed class Skeleton : Graphic
{
    private readonly Queue<Playback> _queued = new();
    private Pose? _pose;
    private bool _begun;

    public Skeleton() => RaycastTarget = false;

    /// <summary>Raised at the end of every loop of whichever animation plays.</summary>
    public event Action<Playback>? Completed;

    public SkeletonData? Data
    {
        get;
        set
        {
            if (!SetVisual(ref field, value))
                return;
            Stop();
            _pose = value is null ? null : new Pose(value);
            _begun = false;
        }
    }

    /// <summary>Plays by itself when the figure is first shown, unless it has been told otherwise by then.</summary>
    public string? StartingAnimation { get; set; }

    public bool StartingLoop { get; set; }

    /// <summary>The playback speed; 1 is normal.</summary>
    public float TimeScale { get; set; } = 1;

    public bool FlipX { get; set => SetVisual(ref field, value); }

    public bool FlipY { get; set => SetVisual(ref field, value); }

    /// <summary>The animation playing, or the last one while it rests on its final pose. Null after a stop.</summary>
    public Playback? Current { get; private set; }

    /// <summary>The box around the pictures in the current pose, in local space; null when there are none.</summary>
    public Rect? Bounds => _pose?.Bounds(Flip);

    /// <summary>The same box around the picture of one slot, so that what lies on it can follow it as it moves.</summary>
    public Rect? SlotBounds(string slot) => _pose?.Bounds(Flip, slot);

    private Matrix3x2 Flip => Matrix3x2.CreateScale(FlipX ? -1 : 1, FlipY ? -1 : 1);

    /// <summary>Starts an animation at once, dropping the current and the queued ones.</summary>
    /// <exception cref="ArgumentException">The figure has no animation of that name, and is no decoration.</exception>
    public Playback Play(string name, bool loop = false)
    {
        var playback = Prepare(name, loop);
        Stop();
        Begin(playback);
        return playback;
    }

    /// <summary>Starts an animation when the one before it next reaches its end.</summary>
    public Playback Queue(string name, bool loop = false)
    {
        if (Current is null or { IsOver: true } && _queued.Count == 0)
            return Play(name, loop);
        var playback = Prepare(name, loop);
        _queued.Enqueue(playback);
        return playback;
    }

    /// <summary>Drops the current and the queued animations. The figure stays in its pose.</summary>
    public void Stop()
    {
        _begun = true;
        Current?.IsOver = true;
        Current = null;
        while (_queued.TryDequeue(out var dropped))
            dropped.IsOver = true;
    }

    /// <summary>Stops, and returns to the setup pose.</summary>
    public void ResetPose()
    {
        Stop();
        Show(null, 0);
    }

    /// <summary>Starts afresh: the setup pose, then the starting animation if there is one.</summary>
    public void Restart()
    {
        ResetPose();
        if (Data is not null && !string.IsNullOrEmpty(StartingAnimation))
            Play(StartingAnimation, StartingLoop);
    }

    /// <summary>Makes the node's rectangle the <see cref="Bounds"/>; false, and no change, when there are none.</summary>
    public bool FitToBounds()
    {
        if (Bounds is not { } bounds)
            return false;
        Node.Size = bounds.Size;
        Node.Pivot = -bounds.Min / bounds.Size;
        return true;
    }

    protected internal override void Draw(Painter painter) => _pose?.Draw(painter, Flip, Color);

    internal override void AddPictures(HashSet<Texture> pictures)
    {
        foreach (var picture in Data?.Pictures ?? [])
            pictures.Add(picture.Texture);
    }

    protected override void OnEnable() => BeginOnce();

    protected override void OnDestroy() => Stop();

    protected override void Update()
    {
        BeginOnce();
        if (Current is not { IsOver: false } playback || Time.Delta * TimeScale <= 0)
            return;

        var duration = playback.Animation.Duration;
        var time = playback.Time + Time.Delta * TimeScale;
        playback.Time = time % duration;
        Show(playback.Animation, Math.Min(time, duration));
        if (time >= duration)
            CompleteLoop(playback);
    }

    private void CompleteLoop(Playback playback)
    {
        playback.CompleteLoop();
        Completed?.Invoke(playback);
        if (Current == playback && _queued.TryDequeue(out var next))
            Begin(next);
    }

    private void BeginOnce()
    {
        if (!_begun)
            Restart();
    }

    private void Begin(Playback playback)
    {
        Current?.IsOver = true;
        Current = playback;
        Show(playback.Animation, 0);
    }

    private Playback Prepare(string name, bool loop) =>
        new(Data?.Animation(name) ?? throw new ArgumentException($"There is no skeleton to play '{name}'."), loop);

    private void Show(SkeletonAnimation? animation, float time)
    {
        _pose?.Set(animation, time);
        if (Color.A > 0)
            Redraw();
    }
}
