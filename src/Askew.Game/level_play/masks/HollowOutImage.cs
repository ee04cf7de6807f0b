namespace Askew.Game;

/// <summary>
/// A spotlight: covers its rectangle except for a hole, and takes every touch except those on <see cref="targetRect"/>.
/// The drawn hole has no say in where touches pass.
/// </summary>
public class HollowOutImage : BaseImage
{
    public Node? targetRect;

    /// <summary>True for a circle or rounded rectangle, false for a plain rectangle.</summary>
    public bool HollowCircle = true;

    /// <summary>Draws the hole instead of what lies around it.</summary>
    public bool Reverse;

    /// <summary>The hole's centre, in local units.</summary>
    public Vector2 origin;

    public float radius = 300;

    /// <summary>Half the length of the rounded rectangle's straight edges; zero makes it a circle.</summary>
    public Vector2 cornerSize;

    /// <summary>Vertices inside each quarter arc.</summary>
    public int precision = 25;

    /// <summary>Half the size of the rectangular hole, in the parent's units.</summary>
    public Vector2 size;

    public void SetTarget(Node? targetRect) => this.targetRect = targetRect;

    /// <summary>Shows at the next rebuild of the mesh.</summary>
    public void SetTarget(Vector2 origin, float radius, int precision) =>
        (this.origin, this.radius, this.precision) = (origin, radius, precision);

    /// <summary>Opens a circular hole.</summary>
    public void SetTarget(
        Vector2 origin, float startRadius, float endRadius, float duration, Node? targetRect, Action? onComplete)
    {
        cornerSize = Vector2.Zero;
        OpenRound(origin, startRadius, endRadius, duration, targetRect, onComplete);
    }

    /// <summary>Opens a rectangular hole with round corners.</summary>
    public void SetTarget(
        Vector2 origin, float startRadius, float endRadius, Vector2 startCornorSize, Vector2 endCornorSize,
        float duration, Node? targetRect, Action? onComplete)
    {
        OpenRound(origin, startRadius, endRadius, duration, targetRect, onComplete);
        Tweens.Value(this, startCornorSize, endCornorSize, duration, value => cornerSize = value).OnUpdate(RebuildMesh);
    }

    /// <summary>Opens a rectangular hole; the sizes are half-sizes.</summary>
    public void SetTarget(
        Vector2 origin, Vector2 startSize, Vector2 endSize, float duration, Node? targetRect, Action? onComplete)
    {
        (this.targetRect, this.origin, HollowCircle) = (targetRect, origin, false);
        Tweens.Value(this, startSize, endSize, duration, SetTarget).OnComplete(onComplete);
    }

    public void SetTarget(Vector2 Size)
    {
        size = Size;
        RebuildMesh();
    }

    /// <summary>The way from one point to the other, turned clockwise and laid out from <see cref="origin"/>.</summary>
    public Vector2 CalculatePoint(Vector2 originPoint, Vector2 topPoint, float degreeAngle) =>
        origin + HoleMesh.TurnClockwise(topPoint - originPoint, degreeAngle);

    public override bool TakesTouchAt(Vector2 screenPoint)
    {
        if (!targetRect.IsAlive() || !targetRect.TryScreenToLocal(screenPoint, out var local))
            return true;

        var padding = targetRect.Get<Image>()?.RaycastPadding ?? default;
        var opening = targetRect.Size - new Vector2(padding.Horizontal, padding.Vertical);
        return !new Rect(-targetRect.Pivot * opening, opening).Contains(local);
    }

    protected override void FillMesh(Mesh mesh)
    {
        var hole = new HoleMesh(mesh, this, origin, Reverse);
        if (HollowCircle)
            hole.RoundedRectangle(radius, cornerSize = Vector2.Max(cornerSize, Vector2.Zero), precision);
        else
            hole.Rectangle(size);
    }

    private void OpenRound(Vector2 centre, float startRadius, float endRadius, float duration, Node? target, Action? onComplete)
    {
        (targetRect, origin, HollowCircle) = (target, centre, true);
        Tweens.Value(this, startRadius, endRadius, duration, value => radius = value)
            .OnUpdate(RebuildMesh)
            .OnComplete(onComplete);
    }
}
