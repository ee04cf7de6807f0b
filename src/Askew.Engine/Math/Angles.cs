namespace Askew.Engine;

/// <summary>Angles in degrees. Euler angles turn about z first, then x, then y.</summary>
public static class Angles
{
    private const float GimbalLockSine = 0.99999f;

    /// <summary>The same direction in [0, 360).</summary>
    public static float Wrap(float degrees)
    {
        var wrapped = degrees - 360 * MathF.Floor(degrees / 360);
        return wrapped < 360 ? wrapped : 0;
    }

    public static Vector3 Wrap(Vector3 euler) => new(Wrap(euler.X), Wrap(euler.Y), Wrap(euler.Z));

    /// <summary>The shortest signed turn from one direction to another, in (-180, 180].</summary>
    public static float Delta(float from, float to)
    {
        var delta = Wrap(to - from);
        return delta > 180 ? delta - 360 : delta;
    }

    public static Quaternion ToQuaternion(Vector3 euler)
    {
        var radians = Vector3.DegreesToRadians(euler);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    /// <summary>Each angle in [0, 360).</summary>
    public static Vector3 ToEuler(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var sine = Math.Clamp(-m.M32, -1, 1);
        var radians = MathF.Abs(sine) < GimbalLockSine
            ? new Vector3(MathF.Asin(sine), MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(MathF.Asin(sine), MathF.Atan2(-m.M13, m.M11), 0);
        return Wrap(Vector3.RadiansToDegrees(radians));
    }
}
