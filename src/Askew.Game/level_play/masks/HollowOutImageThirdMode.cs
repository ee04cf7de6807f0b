namespace Askew.Game;

/// <summary>
/// A mask whose hole stays over the parent's reference point while the mask itself is panned or zoomed. It takes only
/// the touches on <see cref="targetRect"/>, or all of them when there is none.
/// </summary>
public sealed class HollowOutImageThirdMode : BaseImage
{
    public Node? targetRect;
    public bool HollowCircle = true;
    public bool Reverse;
    public Vector2 origin;
    public Vector2 size = new(1044, 570);
    public float radius = 300;
    public int precision = 25;

    private Vector3 localscale = new(1, 1, 0);
    private Vector2 position;
    private (bool, bool, Vector2, Vector2, float, int, Vector3) _drawn;

    public void SetTarget(Vector2 origin, float radius, int precision) =>
        (this.origin, this.radius, this.precision) = (origin, radius, precision);

    /// <summary>This mask does not animate: it takes the origin and ignores the rest.</summary>
    public void SetTarget(Vector2 origin, float startRadius, float endRadius, float duration, Action? onComplete) =>
        this.origin = origin;

    public override bool TakesTouchAt(Vector2 screenPoint) => targetRect.OrNull()?.ContainsScreenPoint(screenPoint) ?? true;

    protected override void Update()
    {
        if ((localscale, position) != (Node.Scale, Node.AnchoredPosition))
        {
            (localscale, position) = (Node.Scale, Node.AnchoredPosition);
            origin = -position / localscale.XY();
        }
        if (SetVisual(ref _drawn, (HollowCircle, Reverse, origin, size, radius, precision, localscale)))
            RebuildMesh();
    }

    protected override void FillMesh(Mesh mesh)
    {
        var hole = new HoleMesh(mesh, this, origin, Reverse);
        if (HollowCircle)
            hole.Circle(radius, precision);
        else
            hole.Rectangle(size);
    }
}
