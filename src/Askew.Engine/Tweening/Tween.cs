namespace Askew.Engine;

/// <summary>
/// A change over time. It runs from the moment it is made, first moving in the next animation phase, so there is time
/// to set it up fluently. It goes on while its target is switched off, and is killed when its target is destroyed.
/// </summary>
public abstract class Tween
{
    /// <summary>A number of passes that never runs out.</summary>
    public const int Forever = -1;

    // Summed frame times miss a round duration by a hair; that must not cost a frame.
    private protected const double Tolerance = 1e-4;

    private float _delay;
    private int _passes = 1;
    private LoopKind _loopKind;
    private double _elapsed;
    private int _pass;
    private bool _atEnd;

    /// <summary>Its targets have not been looked at since it was made or given a step.</summary>
    private bool _isUnchecked = true;
    private Action? _onUpdate;
    private Action? _onComplete;
    private Action? _onKill;

    private protected Tween(SceneObject? target)
    {
        Target = target;
        Runtime.State<TweenRunner>().Add(this);
    }

    /// <summary>True until it has completed or been killed; also while it is paused.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPaused { get; private set; }

    /// <summary>Whether it ran to its end, as opposed to being killed.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>For a routine to yield. The wait also ends when the tween is killed; see <see cref="IsComplete"/>.</summary>
    public Wait Finished => Wait.Until(() => !IsActive);

    internal SceneObject? Target { get; }

    /// <summary>The sequence that drives this tween in place of the frame clock.</summary>
    internal Sequence? Owner { get; set; }

    /// <summary>In seconds, with the delay and all passes.</summary>
    internal double TotalTime => _passes < 0 ? double.PositiveInfinity : _delay + PassTime * _passes;

    internal virtual bool LostTarget => Target is { IsDestroyed: true };

    private protected Func<float, float>? Shape { get; private set; }

    private protected abstract double PassTime { get; }

    /// <summary>The default is <see cref="Ease.OutQuad"/>; a sequence by default leaves its time unbent.</summary>
    public Tween Eased(Ease ease) => Eased(t => ease.Evaluate(t));

    public Tween Eased(Curve curve) => Eased(curve.Evaluate);

    /// <param name="shape">Maps the time, from 0 to 1, to the progress.</param>
    public Tween Eased(Func<float, float> shape) => With(() => Shape = shape);

    /// <summary>Waits that many seconds before the first pass.</summary>
    public Tween After(float delay) => With(() => _delay = Math.Max(0, delay));

    /// <param name="passes">0 counts as 1; any negative number as <see cref="Forever"/>.</param>
    /// <param name="kind">How each pass follows the last.</param>
    public Tween Looped(int passes, LoopKind kind = LoopKind.Restart) =>
        With(() => (_passes, _loopKind) = (passes == 0 ? 1 : passes, kind));

    public Tween OnUpdate(Action? callback) => With(() => _onUpdate += callback);

    /// <summary>After the last pass. Inside a looping sequence, each time that is reached going forwards.</summary>
    public Tween OnComplete(Action? callback) => With(() => _onComplete += callback);

    /// <summary>When it is cut short, by a kill or the loss of its target. Never after completion.</summary>
    public Tween OnKill(Action? callback) => With(() => _onKill += callback);

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    /// <summary>Ends it where it is.</summary>
    public void Kill() => End(completed: false);

    /// <param name="targetsMayBeLost">False when nothing has been destroyed since the last advance.</param>
    internal void Advance(FrameClock clock, bool targetsMayBeLost)
    {
        var isLost = (targetsMayBeLost || _isUnchecked) && LostTarget;
        _isUnchecked = false;
        if (isLost)
            Kill();
        else if (!IsPaused)
            Seek(_elapsed += clock.Delta, 0);
    }

    /// <summary>Has its targets looked at in its next advance, whatever was destroyed.</summary>
    private protected void CheckTargetsAgain() => _isUnchecked = true;

    /// <param name="time">Seconds from the start of the delay; negative when the owner has gone back before it.</param>
    /// <param name="laps">How many times an incremental owner has already added this tween's change.</param>
    internal void Seek(double time, int laps)
    {
        var atEnd = time >= TotalTime - Tolerance;
        if (!IsActive || (atEnd && _atEnd))
            return;
        _atEnd = atEnd;

        time -= _delay;
        var pass = PassAt(time);
        if (pass != _pass)
            CrossTo(pass, laps);
        ApplyPass(atEnd ? PassTime : time - pass * PassTime, laps);

        if (IsActive && time >= -Tolerance)
            Log.Guard(_onUpdate);
        if (!atEnd || !IsActive)
            return;
        if (Owner is null)
            End(completed: true);
        Log.Guard(_onComplete);
    }

    internal virtual void End(bool completed)
    {
        if (!IsActive)
            return;
        IsActive = false;
        IsComplete = completed || _atEnd;
        if (!IsComplete)
            Log.Guard(_onKill);
    }

    /// <summary>Shows the state at a time within one pass; a negative time is the state before it began.</summary>
    private protected abstract void Apply(double time, int laps);

    private int PassAt(double time)
    {
        var last = _passes < 0 ? int.MaxValue : _passes - 1;
        return _atEnd ? last : PassTime <= 0 ? 0 : (int)Math.Clamp(time / PassTime, 0, last);
    }

    // The pass being left is played out first, so that a sequence skips none of its steps.
    private void CrossTo(int pass, int laps)
    {
        var forwards = pass > _pass;
        ApplyPass(forwards ? PassTime : 0, laps);
        _pass = pass;
        if (forwards && _loopKind != LoopKind.Yoyo)
            ApplyPass(double.NegativeInfinity, laps);
    }

    private void ApplyPass(double time, int laps)
    {
        if (!IsActive)
            return;
        var backwards = _loopKind == LoopKind.Yoyo && _pass % 2 == 1;
        Apply(backwards ? PassTime - time : time, _loopKind == LoopKind.Incremental ? laps * _passes + _pass : laps);
    }

    private Tween With(Action change)
    {
        change();
        return this;
    }
}
