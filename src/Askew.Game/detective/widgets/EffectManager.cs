namespace KXDetective;

/// <summary>The detective mode's star effects. Trails are drawn under this component's node; points are in world space.</summary>
public sealed class EffectManager : Component
{
    private readonly EffectPool<BoomAnim> starBoomAnimList;
    private readonly EffectPool<MoveAnim> starMoveAnimList;

    public EffectManager()
    {
        // Bursts go under the case window, so that they end with it.
        starBoomAnimList = StarPools.Bursts(() => Spawn<BoomAnim>(DetectiveManager.I.GameWindow?.Node ?? Node));
        starMoveAnimList = StarPools.Trails(() => Spawn<MoveAnim>(Node));
    }

    /// <summary>Flies a trail that carries the item, shrinking it on the way. The action runs on arrival.</summary>
    public void PlayStarMoveParticleWithItem(Node item, Vector2 startPos, Vector2 targetPos, Action? onComplete) =>
        GetStarMoveAnim().Show(item, startPos, targetPos, onComplete, null);

    public void PlayStarMoveParticle(Vector2 startPos, Vector2 targetPos, Action? onComplete) =>
        GetStarMoveAnim().Show(startPos, targetPos, onComplete, null);

    public void PlayStarBoomParticle(Vector2 targetPos, Action? onComplete) => GetStarBoomAnim().Show(targetPos, onComplete);

    /// <summary>Ends and destroys every effect.</summary>
    public void Clear()
    {
        starBoomAnimList.Clear(static burst => burst.Hide(null));
        starMoveAnimList.Clear(static trail => trail.Hide(null));
    }

    private static T Spawn<T>(Node parent) where T : StarEffect =>
        DetectiveManager.I.ResUtil.LoadPrefab(typeof(T).Name, parent).Require<T>();

    private MoveAnim GetStarMoveAnim() => starMoveAnimList.Take();

    private BoomAnim GetStarBoomAnim() => starBoomAnimList.Take();
}
