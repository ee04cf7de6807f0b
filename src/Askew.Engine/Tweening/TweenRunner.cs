namespace Askew.Engine;

internal sealed class TweenRunner : IFrameSystem
{
    private readonly FrameClock _clock = Runtime.State<FrameClock>();
    private readonly List<Tween> _tweens = [];

    public FramePhase[] Phases => [FramePhase.Animate];

    public void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>Tweens that the kill callbacks start are spared.</summary>
    public void Kill(Predicate<Tween> match) =>
        _tweens.FindAll(tween => tween.Owner is null && match(tween)).ForEach(tween => tween.Kill());

    public void Tick(FramePhase phase)
    {
        // A tween started by a callback waits for the next frame: this frame's time has been spent.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i].Owner is null)
                Advance(_tweens[i]);
        }
        _tweens.RemoveAll(static tween => !tween.IsActive || tween.Owner is not null);
    }

    private void Advance(Tween tween)
    {
        try
        {
            tween.Advance(_clock);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            tween.Kill();
        }
    }
}
