namespace Askew.Engine;

/// <summary>Tweens on one timeline, paused, looped and killed as one. It dies when any of them loses its target.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> _steps = [];
    private double _length;
    private double _lastAppended;
    private double _time = double.NegativeInfinity;

    internal Sequence(SceneObject? target) : base(target) { }

    internal override bool LostTarget
    {
        get
        {
            if (base.LostTarget)
                return true;
            foreach (var (_, tween) in _steps)
            {
                if (tween.LostTarget)
                    return true;
            }
            return false;
        }
    }

    private protected override double PassTime => _length;

    /// <summary>Runs the tween after everything added so far.</summary>
    public Sequence Append(Tween tween) => Add(_lastAppended = _length, tween);

    /// <summary>Starts the tween together with the one last appended.</summary>
    public Sequence Join(Tween tween) => Add(_lastAppended, tween);

    /// <summary>Starts the tween that many seconds into the sequence.</summary>
    public Sequence Insert(float at, Tween tween) => Add(at, tween);

    /// <summary>Appends a pause.</summary>
    public Sequence Interval(float seconds)
    {
        _lastAppended = _length;
        _length += Math.Max(0, seconds);
        return this;
    }

    internal override void End(bool completed)
    {
        base.End(completed);
        foreach (var step in _steps)
            step.Tween.End(completed);
    }

    private protected override void Apply(double time, int laps)
    {
        if (Shape is not null && time > 0 && _length > 0)
            time = Shape((float)(time / _length)) * _length;

        // Where two steps write the same value, the one nearer to the new time must write last.
        var forwards = time >= _time;
        _time = time;
        for (var i = 0; i < _steps.Count; i++)
        {
            var (start, tween) = _steps[forwards ? i : _steps.Count - 1 - i];
            tween.Seek(time - start, laps);
        }
    }

    private Sequence Add(double start, Tween tween)
    {
        if (tween.Owner is not null || double.IsInfinity(tween.TotalTime))
            throw new ArgumentException("A step must have an end, and can be in one sequence only.", nameof(tween));

        tween.Owner = this;
        CheckTargetsAgain();
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= start) + 1, (start, tween));
        _length = Math.Max(_length, start + tween.TotalTime);
        return this;
    }
}
