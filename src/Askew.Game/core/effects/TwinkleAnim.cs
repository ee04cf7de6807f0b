namespace KXDetective;

/// <summary>Stars that keep swelling and shrinking at random points around a centre, until it is hidden.</summary>
public sealed class TwinkleAnim : RadialStarEffect
{
    private const float interval = 0.15f;
    private const float HalfTurnTime = 0.6f;
    private const float SwellTime = 0.7f;

    private static readonly Vector3 tarScale = new(1.1f, 1.1f, 0);

    private bool show;
    private float timer;
    private int rote = 1;

    /// <summary>Even over the area of a circle about the origin.</summary>
    public static Vector2 RandomPointInCircle(float radius) => RandomDirection() * radius * MathF.Sqrt(Rng.Range(0f, 1f));

    public void Show(Vector2 worldPosition)
    {
        BeginAt(worldPosition);
        show = true;
    }

    public override void Hide(Action? completeAction)
    {
        show = false;
        base.Hide(completeAction);
    }

    /// <summary>The same twinkling as a routine, which never ends by itself.</summary>
    public IEnumerator<Wait> ShowAnim()
    {
        yield return Wait.NextFrame;
        while (true)
        {
            Twinkle();
            yield return Wait.Seconds(interval);
        }
    }

    protected override void Update()
    {
        if (!show || (timer += Time.Delta) <= interval)
            return;
        timer = 0;
        Twinkle();
    }

    private void Twinkle()
    {
        var star = itemList.Find(static star => !star.Node.Active) ?? AddStar();
        var node = star.Node;
        (node.AnchoredPosition, node.Rotation, node.Scale) = (RandomPointInCircle(BoomRadius), Vector3.Zero, Vector3.Zero);
        node.Show();

        var spin = Spin(star, -rote, HalfTurnTime);
        rote = -rote;
        Own(node.ScaleTo(tarScale, SwellTime).Eased(Ease.Linear).Looped(2, LoopKind.Yoyo)).OnComplete(() =>
        {
            Drop(spin);
            node.Hide();
        });
    }
}
