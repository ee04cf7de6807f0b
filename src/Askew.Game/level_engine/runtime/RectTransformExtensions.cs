namespace Askew.Game.Triggers;

/// <summary>The overlap test behind contact conditions.</summary>
public static class RectTransformExtensions
{
    /// <summary>In world units, a hundredth of a pixel: more than the rounding that makes two touching edges cross.</summary>
    private const float Slack = 1e-4f;

    /// <summary>Whether the upright boxes around the two share an area. Touching along an edge is not enough.</summary>
    public static bool IsContact(this Node rect1, Node rect2) =>
        rect1.WorldBounds.Shrunk(Insets.All(Slack)).Overlaps(rect2.WorldBounds);
}
