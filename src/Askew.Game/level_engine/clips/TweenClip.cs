/*
 * Runs the life of a tweened clip and leaves the property itself to its subclasses. Applying a
 * record reads its keys, takes the start value and only then plays if autoPlay is set, because the
 * tween moves the very value that is captured. A play wraps CreateTween in a looped sequence that
 * ends in Finish; a stop kills it and restores the start.
 */
namespace Askew.Game.Triggers;

/// <summary>A clip animation that tweens one property of its object: a pause, the movement, a pause.</summary>
public abstract class TweenClip : BaseAnimation_Trigger
{
    private const float MinDuration = 0.1f;

    public float startDelayTime;
    public float endDelayTime;
    public float duration = 1;
    public Ease animationCurve = Ease.Linear;
    public LoopKind loopType = LoopKind.Yoyo;

    private bool _hasStart;

    /// <summary>Whether an object that begins hidden starts from how it looks when first shown, unless it has played.</summary>
    internal bool RetakesStartOnWaking { get; set; }

    /// <summary>Whether applying the record again also takes the start value again.</summary>
    private protected virtual bool RetakesStart => true;

    public override void PlayAnimation(Action? callback)
    {
        if (OnPlayMode)
            return;
        // The raised value stays in the field, so a record with duration 0 plays for 0.1 s and is
        // written back as 0.1 afterwards.
        duration = Math.Max(duration, MinDuration);
        OnPlayMode = true;
        seq = Tweens.Sequence(this)
            .Interval(startDelayTime).Append(CreateTween().Eased(animationCurve)).Interval(endDelayTime)
            .Looped(loops, loopType)
            .OnComplete(() => Finish(callback))
            .OnKill(() => OnPlayMode = false);
    }

    /// <summary>Puts the start value back at once; no callback runs.</summary>
    public override void StopAnimation()
    {
        // Killed first, so that the tween cannot write over the restored value.
        KillAnimation();
        RestoreStart();
    }

    public override void SetClipAnimation(Json record, DecodeClipData saved)
    {
        RecordMap.Read(record, this);
        TakeAutoPlayFrom(saved);
        TakeStart(again: true);
        PlayIfAutomatic();
    }

    public override Json GetClipAnimation(ref ClipRecord clip)
    {
        // Takes the captured start, not the current value, so a record written in mid-play holds
        // no halfway state.
        clip = WithStart(clip);
        return GetClipAnimation();
    }

    /// <summary>
    /// A finished or killed play leaves seq set, so an object that has played keeps its start here.
    /// </summary>
    protected override void Awake() => TakeStart(again: RetakesStartOnWaking && seq is null);

    protected override void OnDestroy() => KillAnimation();

    private protected override void MapKeys(RecordMap map)
    {
        map["duration"].Bind(ref duration);
        MapShape(map);
        map["startDelayTime"].Bind(ref startDelayTime);
        map["endDelayTime"].Bind(ref endDelayTime);
        map["curve"].Bind(ref animationCurve);
        map["loopType"].Bind(ref loopType);
        map["loops"].Bind(ref loops);
        MapEnd(map);
    }

    private protected override void OnConfigured(string rootPath)
    {
        TakeStart(again: RetakesStart);
        PlayIfAutomatic();
    }

    private protected virtual void MapShape(RecordMap map) { }

    private protected abstract void MapEnd(RecordMap map);

    private protected abstract void CaptureStart();

    private protected abstract void RestoreStart();

    private protected abstract ClipRecord WithStart(ClipRecord clip);

    private protected abstract Tween CreateTween();

    /// <summary>
    /// Without again, only the first call captures: a rotation that started at 0 and now stands at
    /// 90 keeps 0 when its record is applied again.
    /// </summary>
    private void TakeStart(bool again)
    {
        if (again || !_hasStart)
            CaptureStart();
        _hasStart = true;
    }

    private void Finish(Action? callback)
    {
        if (autoKill)
            StopAnimation();
        // Cleared before the callback runs, because PlayAnimation ignores requests while it is set
        // and the callback may start this clip again.
        OnPlayMode = false;
        callback?.Invoke();
    }
}
