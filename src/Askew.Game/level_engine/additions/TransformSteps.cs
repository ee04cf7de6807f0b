namespace Askew.Game.Triggers;

/// <summary>A range for each of the three axes.</summary>
public readonly record struct AxisLimits(Vector3 Min, Vector3 Max)
{
    /// <summary>Limits only the axes on which <paramref name="along"/> is not 0. The minimum is tried first.</summary>
    public Vector3 Clamp(Vector3 value, Vector3 along)
    {
        var clamped = Vector3.ConditionalSelect(Vector3.LessThan(value, Min), Min, Vector3.Min(value, Max));
        return Vector3.ConditionalSelect(Vector3.Equals(along, Vector3.Zero), value, clamped);
    }
}

/// <summary>Adds a step to an object's placement. Limits hold only on the axes that the step moves.</summary>
public static class TransformSteps
{
    public static void ChangePosition_Addition(this Trigger target, Vector3 step, AxisLimits? limits = null) =>
        Add(target.Node, TransformType.Position, step, limits);

    public static void ChangeRotate_Addition(this Trigger target, Vector3 step, AxisLimits? limits = null) =>
        Add(target.Node, TransformType.Rotation, step, limits);

    public static void ChangeScale_Addition(this Trigger target, Vector3 step, AxisLimits? limits = null) =>
        Add(target.Node, TransformType.Scale, step, limits);

    private static void Add(Node node, TransformType type, Vector3 step, AxisLimits? limits)
    {
        var value = node.Get(type) + step;
        node.Set(type, limits?.Clamp(value, along: step) ?? value);
    }
}
