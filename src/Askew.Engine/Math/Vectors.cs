/*
 * Converts vectors between two and three dimensions, and reads or replaces the component whose
 * index is the Axis's number.
 */
namespace Askew.Engine;

public static class Vectors
{
    public static Vector2 XY(this Vector3 v) => new(v.X, v.Y);

    public static Vector3 WithZ(this Vector2 v, float z = 0) => new(v, z);

    public static float On(this Vector2 v, Axis axis) => v[(int)axis];

    public static Vector2 With(this Vector2 v, Axis axis, float value) => v.WithElement((int)axis, value);
}
