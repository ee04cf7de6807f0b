namespace Askew.Engine;

/// <summary>The one flat camera. It looks along z, with the world's origin in the middle of the screen.</summary>
public static class Camera
{
    /// <summary>Screen pixels to the world unit; the main <see cref="Canvas"/> sets it.</summary>
    public static float PixelsPerUnit
    {
        get => Runtime.State<Lens>().PixelsPerUnit;
        internal set => Runtime.State<Lens>().PixelsPerUnit = value;
    }

    public static Vector2 WorldToScreen(Vector3 world) => world.XY() * PixelsPerUnit + Screen.Size / 2;

    public static Vector3 ScreenToWorld(Vector2 screen) => ((screen - Screen.Size / 2) / PixelsPerUnit).WithZ();

    private sealed class Lens
    {
        public float PixelsPerUnit { get; set; } = Canvas.UnitsPerWorldUnit;
    }
}
