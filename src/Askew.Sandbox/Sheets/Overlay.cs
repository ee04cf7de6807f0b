namespace Askew.Sandbox;

/// <summary>The stand-ins' own canvas, above all of the game's. It is made when the first of them has something to show.</summary>
internal sealed class Overlay
{
    private const int SortOrder = 10_000;

    private static readonly Vector2 DesignSize = new(1080, 1920);

    private Node? _root;

    public static Node Root => Runtime.State<Overlay>()._root ??= CreateRoot();

    /// <summary>Screen pixels to the canvas unit; the whole design size fits on any screen.</summary>
    public static float ScaleFactor => Math.Min(Screen.Width / DesignSize.X, Screen.Height / DesignSize.Y);

    private static Node CreateRoot() =>
        new Node("Sandbox", Scene.Root).Add(new Canvas { SortOrder = SortOrder, ReferenceSize = Screen.Size / ScaleFactor }).Node;
}
