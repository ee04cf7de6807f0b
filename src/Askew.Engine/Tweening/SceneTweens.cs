namespace Askew.Engine;

/// <summary>Tweens of nodes and graphics. Each starts from the value it finds when its movement begins.</summary>
public static class SceneTweens
{
    /// <summary>Moves the anchored position.</summary>
    public static Tween MoveTo(this Node node, Vector2 to, float seconds) =>
        Blend(node, seconds, () => node.AnchoredPosition, (from, t) => node.AnchoredPosition = Vector2.Lerp(from, to, t));

    public static Tween MoveBy(this Node node, Vector2 offset, float seconds) =>
        Blend(node, seconds, () => node.AnchoredPosition, (from, t) => node.AnchoredPosition = from + offset * t);

    public static Tween MoveXTo(this Node node, float x, float seconds) =>
        Blend(node, seconds, () => node.AnchoredPosition.X,
            (from, t) => node.AnchoredPosition = node.AnchoredPosition with { X = float.Lerp(from, x, t) });

    public static Tween MoveYTo(this Node node, float y, float seconds) =>
        Blend(node, seconds, () => node.AnchoredPosition.Y,
            (from, t) => node.AnchoredPosition = node.AnchoredPosition with { Y = float.Lerp(from, y, t) });

    public static Tween MoveLocalTo(this Node node, Vector3 to, float seconds) =>
        Blend(node, seconds, () => node.LocalPosition, (from, t) => node.LocalPosition = Vector3.Lerp(from, to, t));

    public static Tween MoveWorldTo(this Node node, Vector3 to, float seconds) =>
        Blend(node, seconds, () => node.WorldPosition, (from, t) => node.WorldPosition = Vector3.Lerp(from, to, t));

    /// <summary>Moves the local position on a smooth path through the points; a closed path comes back to its start.</summary>
    public static Tween MoveAlong(this Node node, IEnumerable<Vector3> points, float seconds, bool closed = false) =>
        Blend(node, seconds, () => new SmoothPath(node.LocalPosition, points, closed),
            (path, t) => node.LocalPosition = path.At(t));

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector3(scale), seconds);

    public static Tween ScaleTo(this Node node, Vector3 scale, float seconds) =>
        Blend(node, seconds, () => node.Scale, (from, t) => node.Scale = Vector3.Lerp(from, scale, t));

    /// <summary>Turns to an angle about z, the shortest way.</summary>
    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        node.RotateTo(new Vector3(0, 0, degrees), seconds);

    /// <summary>Turns to local Euler angles, the shortest way.</summary>
    public static Tween RotateTo(this Node node, Vector3 euler, float seconds) =>
        Blend(node, seconds, () => node.Rotation, (from, t) => node.Rotation = from + ShortestTurn(from, euler) * t);

    /// <summary>Turns to local Euler angles through every full turn they hold: from 0, 720 is twice round.</summary>
    public static Tween SpinTo(this Node node, Vector3 euler, float seconds) =>
        Blend(node, seconds, () => Angles.Wrap(node.Rotation), (from, t) => node.Rotation = Vector3.Lerp(from, euler, t));

    /// <summary>Turns about z; positive is anticlockwise.</summary>
    public static Tween RotateBy(this Node node, float degrees, float seconds) =>
        Blend(node, seconds, () => node.Rotation, (from, t) => node.Rotation = from + Vector3.UnitZ * degrees * t);

    /// <summary>Turns to world Euler angles, the shortest way.</summary>
    public static Tween RotateWorldTo(this Node node, Vector3 euler, float seconds) =>
        Blend(node, seconds, () => Angles.ToEuler(node.WorldRotation),
            (from, t) => node.WorldRotation = Angles.ToQuaternion(from + ShortestTurn(from, euler) * t));

    public static Tween TintTo(this Graphic graphic, Color color, float seconds) =>
        Blend(graphic, seconds, () => graphic.Color, (from, t) => graphic.Color = Color.Lerp(from, color, t));

    public static Tween FadeTo(this Graphic graphic, float alpha, float seconds) =>
        Blend(graphic, seconds, () => graphic.Color.A,
            (from, t) => graphic.Color = graphic.Color.WithAlpha(float.Lerp(from, alpha, t)));

    public static Tween FadeTo(this CanvasGroup group, float alpha, float seconds) =>
        Blend(group, seconds, () => group.Alpha, (from, t) => group.Alpha = float.Lerp(from, alpha, t));

    private static ValueTween Blend<T>(SceneObject target, float seconds, Func<T> start, Action<T, float> set) =>
        new(target, seconds, () =>
        {
            var from = start();
            return t => set(from, t);
        });

    private static Vector3 ShortestTurn(Vector3 from, Vector3 to) =>
        new(Angles.Delta(from.X, to.X), Angles.Delta(from.Y, to.Y), Angles.Delta(from.Z, to.Z));
}
