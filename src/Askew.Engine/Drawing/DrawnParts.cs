namespace Askew.Engine;

/// <summary>
/// What the renderer takes from a node's running components: the first graphic, the mask (the first picture mask, else the
/// last plain one), and the groups that fade it and all below it.
/// </summary>
internal readonly struct DrawnParts
{
    private readonly CanvasGroup[] _groups;

    private DrawnParts(Graphic? graphic, RectMask? mask, CanvasGroup[] groups) =>
        (Graphic, Mask, _groups, IsKnown) = (graphic, mask, groups, true);

    /// <summary>False for the default value, which stands for parts not yet worked out.</summary>
    public bool IsKnown { get; }

    public Graphic? Graphic { get; }

    public RectMask? Mask { get; }

    public static DrawnParts Of(ReadOnlySpan<Component> components)
    {
        Graphic? graphic = null;
        RectMask? mask = null;
        List<CanvasGroup>? groups = null;
        foreach (var component in components)
        {
            if (!component.IsRunning)
                continue;
            if (component is Graphic first)
                graphic ??= first;
            else if (component is CanvasGroup group)
                (groups ??= []).Add(group);
            else if (component is RectMask found)
                mask = mask as Mask ?? found;
        }
        return new DrawnParts(graphic, mask, groups?.ToArray() ?? []);
    }

    /// <summary>The opacity of the node's parent, faded by the node's own groups.</summary>
    public float Fade(float opacity)
    {
        foreach (var group in _groups)
            opacity *= group.Alpha;
        return opacity;
    }
}
