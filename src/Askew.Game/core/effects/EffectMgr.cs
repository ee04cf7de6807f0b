using KXDetective;

namespace Askew.Game;

/// <summary>Effects drawn over every window: stars, and props flying to their counter. Points are in world space.</summary>
public sealed class EffectMgr : MonoSingleton<EffectMgr>
{
    private const int InitNum = 10;
    private const int InitStarEffects = 2;
    private const float bornRangeX = 100;
    private const float bornRangeY = 50;
    private const string StarAnimation = "xingxing";

    internal Node animRoot = null!;
    internal Image flyItem = null!;
    internal MoveAnim moveItem = null!;
    internal BoomAnim boomItem = null!;
    internal Sprite? hint;
    internal Sprite? timer;
    internal Skeleton m_StarAnim = null!;

    private readonly EffectPool<Skeleton> starAnims;
    private readonly EffectPool<Image> flyItems;
    private readonly EffectPool<MoveAnim> moveItems;
    private readonly EffectPool<BoomAnim> boomItems;

    public EffectMgr()
    {
        starAnims = new(() => Spawn(m_StarAnim), static star => star.Color == Color.Clear);
        flyItems = new(() => Spawn(flyItem), static icon => !icon.Node.Active);
        moveItems = StarPools.Trails(() => Spawn(moveItem));
        boomItems = StarPools.Bursts(() => Spawn(boomItem));
    }

    /// <summary>Once, before any effect.</summary>
    public void Init()
    {
        flyItem.Node.Hide();
        starAnims.Fill(InitStarEffects);
        flyItems.Fill(InitNum);
        moveItems.Fill(InitStarEffects);
        boomItems.Fill(InitStarEffects);
    }

    /// <summary>A trail of stars; the action runs when it reaches the target.</summary>
    public void PlayStarMoveParticle(float baseScale, Vector2 startPos, Vector2 targetPos, Action? onComplete) =>
        Scaled(moveItems.Take(), baseScale).Show(startPos, targetPos, onComplete, null);

    public void PlayStarBoomParticle(float baseScale, Vector2 targetPos, Action? onComplete) =>
        Scaled(boomItems.Take(), baseScale).Show(targetPos, onComplete);

    /// <summary>The skeletal burst of stars. Its end is not reported: the action never runs.</summary>
    public void PlayStarBommAnim(float baseScale, Vector2 targetPos, Action? onComplete)
    {
        var star = Scaled(starAnims.Take(), baseScale);
        star.Color = Color.White;
        star.Node.WorldPosition = targetPos.WithZ();
        star.Play(StarAnimation).OnComplete(() => star.Color = Color.Clear);
    }

    /// <summary>The same; the burst does not follow <paramref name="tar"/>.</summary>
    public void PlayStarBommAnim(float baseScale, Node? tar, Vector2 targetPos, Action? onComplete) =>
        PlayStarBommAnim(baseScale, targetPos, onComplete);

    /// <summary>
    /// Flies props from around one node to another. With <paramref name="minusProp"/>, each that lands moves a pending
    /// prop into the player's count. The last runs the action and raises <see cref="PropAnimShowOverEvent"/>.
    /// </summary>
    public void PlayFlyPropsAnim(int num, PropType type, Node fromRt, Node toRt, bool minusProp, Action? onComplete) =>
        FlyFlock(num, PictureOf(type), toRt.Size, () => BirthPoint(fromRt), toRt.WorldPosition,
            isLast => LandProp(type, minusProp, isLast, onComplete));

    /// <summary>The same, with every icon starting from one point.</summary>
    public void PlayFlyPropsAnim(
        int num, PropType type, Vector2 itemSize, Vector3 fromPos, Vector3 toPos, bool minusProp, Action? onComplete) =>
        FlyFlock(num, PictureOf(type), itemSize, () => fromPos, toPos, isLast => LandProp(type, minusProp, isLast, onComplete));

    /// <summary>Flies any picture; no props move.</summary>
    public void PlayFlyPropsAnim(int num, Sprite? sp, Node fromRt, Node toRt, Action? onComplete) =>
        FlyFlock(num, sp, toRt.Size, () => BirthPoint(fromRt), toRt.WorldPosition, isLast =>
        {
            if (isLast)
                onComplete?.Invoke();
        });

    public void ShowFlyIconAnim(int num, PropType type, Node fromRt, Node toRt, bool minusProp, Action? onComplete) =>
        PlayFlyPropsAnim(num, type, fromRt, toRt, minusProp, onComplete);

    public void ShowFlyIconAnim(
        int num, PropType type, Vector2 itemSize, Vector3 fromPos, Vector3 toPos, bool minusProp, Action? onComplete) =>
        PlayFlyPropsAnim(num, type, itemSize, fromPos, toPos, minusProp, onComplete);

    /// <summary>Flies one icon; no props move.</summary>
    public void PlayFlyOnePropAnim(PropType type, Vector2 itemSize, Vector3 fromPos, Vector3 toPos, Action? onComplete) =>
        IconFlight.Alone(IconFlight.Prepare(flyItems.Take(), PictureOf(type), itemSize, fromPos), toPos, onComplete);

    /// <summary>Ends and destroys the star trails.</summary>
    public void Clear() => moveItems.Clear(static trail => trail.Hide(null));

    public void MinuesTempProp(PropType propType)
    {
        if (propType == PropType.Timer)
            PropsHelper.ChangeTempTimer(-1);
        else if (propType == PropType.Hint)
            PropsHelper.ChangeTempHint(-1);
    }

    /// <summary>The world point at a local offset from the middle of a node.</summary>
    public Vector3 GetMiddleOffsetPos(Node rectTransform, Vector2 offset) =>
        rectTransform.ToWorld((rectTransform.Rect.Center + offset).WithZ());

    private static T Scaled<T>(T effect, float scale) where T : Component
    {
        effect.Node.Scale = new Vector3(scale);
        return effect;
    }

    private T Spawn<T>(T template) where T : Component => template.Node.Copy(animRoot).Require<T>();

    private Sprite? PictureOf(PropType type) => type == PropType.Timer ? timer : hint;

    private Vector3 BirthPoint(Node source) =>
        GetMiddleOffsetPos(source, new Vector2(Rng.Range(-bornRangeX, bornRangeX), Rng.Range(-bornRangeY, bornRangeY)));

    private void FlyFlock(int count, Sprite? picture, Vector2 size, Func<Vector3> start, Vector3 target, Action<bool> onLanded)
    {
        for (var i = 0; i < count; i++)
        {
            var isLast = i == count - 1;
            var icon = IconFlight.Prepare(flyItems.Take(), picture, size, start());
            IconFlight.InFlock(icon, i, isLast, target.XY(), () => onLanded(isLast));
        }
    }

    private void LandProp(PropType type, bool credit, bool isLast, Action? onComplete)
    {
        if (credit)
            MinuesTempProp(type);
        if (!isLast)
            return;

        // The last icon sweeps up one more, should one have been left pending.
        if (credit)
            MinuesTempProp(type);
        Log.Guard(onComplete);
        PropAnimShowOverEvent.Trigger(type);
    }
}
