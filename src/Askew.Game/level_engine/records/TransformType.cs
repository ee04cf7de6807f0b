namespace Askew.Game.Triggers;

/// <summary>One side of an object's placement.</summary>
public enum TransformType
{
    /// <summary>The anchored position; its z is 0.</summary>
    Position = 0,

    /// <summary>Local Euler angles from 0 up to 360.</summary>
    Rotation = 1,
    Scale = 2,

    /// <summary>Local Euler angles above -180, up to 180. It can be read but not set.</summary>
    RotationIn360 = 3,
}

/// <summary>Reads and sets a node's placement by <see cref="TransformType"/>.</summary>
public static class Transforms
{
    public static Vector3 Get(this Node node, TransformType type) => type switch
    {
        TransformType.Position => node.AnchoredPosition.WithZ(),
        TransformType.Rotation => Angles.Wrap(node.Rotation),
        TransformType.Scale => node.Scale,
        TransformType.RotationIn360 => new(Signed(node.Rotation.X), Signed(node.Rotation.Y), Signed(node.Rotation.Z)),
        _ => Vector3.Zero,
    };

    public static void Set(this Node node, TransformType type, Vector3 value)
    {
        if (type == TransformType.Position)
            node.AnchoredPosition = value.XY();
        else if (type == TransformType.Rotation)
            node.Rotation = value;
        else if (type == TransformType.Scale)
            node.Scale = value;
    }

    private static float Signed(float degrees) => Angles.Delta(0, degrees);
}
