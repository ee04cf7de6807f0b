namespace Askew.Sandbox;

/// <summary>
/// The stand-ins' own canvas, above all of the game's. It is made when the first of them has something to show.
/// </summary>
internal sealed class Overlay
{
    private const int SortOrder = 10_000;

    private readonly Canvas _canvas = new() { SortOrder = SortOrder, Mode = ScaleMode.Expand };
    private Node? _root;

    public static Node Root => Current._root ??= new Node("Sandbox", Scene.Root).Add(Current._canvas).Node;

    /// <summary>Screen pixels to the canvas unit; the whole design size fits on any screen.</summary>
    public static float ScaleFactor => Current._canvas.ScaleFactor;

    private static Overlay Current => Runtime.State<Overlay>();
}
