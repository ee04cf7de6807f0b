namespace Askew.Engine;

/// <summary>The screen in pixels, origin bottom left.</summary>
public static class Screen
{
    public static Vector2 Size => Runtime.Current.Machine.Display.Size;
    public static int Width => (int)Size.X;
    public static int Height => (int)Size.Y;
    public static Rect SafeArea => Runtime.Current.Machine.Display.SafeArea;
}
