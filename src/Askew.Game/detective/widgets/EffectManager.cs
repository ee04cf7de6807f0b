namespace KXDetective;

/// <summary>The detective mode's star effects. Trails are drawn under this component's node; points are in world space.</summary>
public sealed class EffectManager : Component
{
    private readonly EffectPool<BoomAnim> starBoomAnimList;
    private readonly EffectPool<MoveAnim> starMoveAnimList;

    public EffectManager()
    {
        // PENDING(DetectiveManager): bursts go under DetectiveManager.I.GameWindow.Node, so that they end with the case.
        starBoomAnimList = StarPools.Bursts(() => Spawn<BoomAnim>(Node));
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

    private static T Spawn<T>(Node parent) where T : StarEffect, new()
    {
        // PENDING(ResourcesUtils): register EffectTemplates.Stars<T>() as "MoveAnim" and "BoomAnim", and use LoadPrefab.
        var effect = EffectTemplates.Stars<T>();
        effect.Node.SetParent(parent);
        return effect;
    }

    private MoveAnim GetStarMoveAnim() => starMoveAnimList.Take();

    private BoomAnim GetStarBoomAnim() => starBoomAnimList.Take();
}
