namespace Askew.Engine;

internal sealed class TweenRunner : IFrameSystem
{
    private readonly FrameClock _clock = Runtime.State<FrameClock>();
    private readonly SceneGraph _graph = Runtime.State<SceneGraph>();
    private readonly List<Tween> _tweens = [];

    /// <summary>The destructions counted when the tweens' targets were last looked at.</summary>
    private int _destructionsSeen;

    public FramePhase[] Phases => [FramePhase.Animate];

    public void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>Tweens that the kill callbacks start are spared.</summary>
    public void Kill(Predicate<Tween> match) =>
        _tweens.FindAll(tween => tween.Owner is null && match(tween)).ForEach(tween => tween.Kill());

    public void Tick(FramePhase phase)
    {
        // Targets are looked at again only once something has been destroyed.
        var targetsMayBeLost = _graph.Destructions != _destructionsSeen;
        _destructionsSeen = _graph.Destructions;

        // A tween started by a callback waits for the next frame: this frame's time has been spent.
        for (int i = 0, count = _tweens.Count; i < count; i++)
        {
            if (_tweens[i].Owner is null)
                Advance(_tweens[i], targetsMayBeLost);
        }
        _tweens.RemoveAll(static tween => !tween.IsActive || tween.Owner is not null);
    }

    private void Advance(Tween tween, bool targetsMayBeLost)
    {
        try
        {
            tween.Advance(_clock, targetsMayBeLost);
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            tween.Kill();
        }
    }
}
