/*
 * Builds the nodes that sheets are filled with, from bare boxes and labels up to cards, buttons
 * and rows of choices. The public methods wrap a few private helpers, which attach the layout
 * components: Wide stretches a node across its column, Growing also fits its height to its text,
 * and Column stacks children downwards. Nearly all of them return the node they worked on, so
 * calls can be nested. Nothing here is kept between calls; the state of a choice lives in its
 * buttons.
 */
namespace Askew.Sandbox;

/// <summary>The few pieces that sheets are made of, in canvas units. A button's node is named by its caption.</summary>
internal static class Widgets
{
    public const float Gap = 32;
    /// <summary>
    /// The width left for rows: Panel adds its padding on both sides, 780 + 2 × 60 = 900.
    /// </summary>
    public const float InnerWidth = 780;

    private const float PanelPadding = 60, PanelRadius = 48, Radius = 28;
    private const float ButtonHeight = 116;
    private const float HeadingSize = 58, TextSize = 38, TagSize = 30;

    /// <summary>
    /// Attaches the children in the order given and returns the parent, not the children.
    /// </summary>
    public static Node Adopt(Node parent, params IEnumerable<Node> children)
    {
        foreach (var child in children)
            child.SetParent(parent);
        return parent;
    }

    /// <summary>Makes a node as large as its parent.</summary>
    public static Node Stretch(Node node)
    {
        (node.AnchorMin, node.AnchorMax, node.SizeDelta) = (Vector2.Zero, Vector2.One, Vector2.Zero);
        return node;
    }

    /// <summary>
    /// A zero in the size marks a side that a layout component is expected to set, as Panel does
    /// with its height.
    /// </summary>
    public static Node Box(Color color, Vector2 size, float radius = Radius) =>
        new Node("Box") { SizeDelta = size }.Add(new RoundedBox { Color = color, Radius = radius }).Node;

    /// <summary>A white column, as tall as its rows.</summary>
    public static Node Panel() =>
        Column(Box(Color.White, new Vector2(InnerWidth + 2 * PanelPadding, 0), PanelRadius), PanelPadding, Gap);

    public static Node Card(params IEnumerable<Node> rows) =>
        Adopt(Column(Wide(Box(Tones.Fog, Vector2.Zero)), Gap, Gap / 2), rows);

    /// <summary>Buttons side by side, equally wide.</summary>
    public static Node Row(IEnumerable<Node> buttons)
    {
        var row = Wide(new Node("Row") { SizeDelta = new Vector2(0, ButtonHeight) });
        row.Add(new StackLayout { Direction = Axis.Horizontal, Spacing = Gap / 2 });
        foreach (var button in buttons)
        {
            // Require needs a LayoutElement on the node already. Buttons made by Key have one
            // through Wide; another node must bring its own.
            button.Require<LayoutElement>().Flexible = true;
            button.SetParent(row);
        }
        return row;
    }

    /// <summary>
    /// The caption is a label below the box, which is where Sheet.MakeAd looks for it to change the
    /// text.
    /// </summary>
    public static Node Tag(string text) =>
        Adopt(Box(Tones.Amber, new Vector2(200, 60)), Stretch(Text(text, TagSize, Tones.Slate, bold: true)));

    public static Node Heading(string text, Color? color = null) =>
        Growing(Text(text, HeadingSize, color ?? Tones.Slate, bold: true));

    public static Node Paragraph(string text, Color? color = null) => Growing(Text(text, TextSize, color ?? Tones.Steel));

    /// <summary>
    /// Unlike Paragraph, this has a fixed size, two text heights or 76 units tall, and does not
    /// grow with its text.
    /// </summary>
    public static Node Line(string text, Color color, float width)
    {
        var line = Text(text, TextSize, color);
        line.SizeDelta = new Vector2(width, 2 * TextSize);
        return line;
    }

    public static Node PrimaryButton(string caption, Action clicked) => Key(caption, prominent: true, clicked).Node;

    public static Node QuietButton(string caption, Action clicked) => Key(caption, prominent: false, clicked).Node;

    /// <summary>A row of choices, of which the one picked last stands out.</summary>
    public static Node OneOf(string[] choices, Action<string> picked, string? initial = null)
    {
        // The buttons are collected in a list first, because each click handler has to reach all
        // of them and the row must hold those same buttons, not a second set.
        List<FlatButton> keys = [];
        keys.AddRange(choices.Select(choice => Key(choice, prominent: choice == initial, () =>
        {
            // Choices are told apart by node name, so captions within one row must be distinct.
            // With "Fill" and "No fill", a tap on the second clears the first and marks the
            // second.
            keys.ForEach(key => key.Prominent = key.Node.Name == choice);
            picked(choice);
        })));
        return Row(keys.Select(key => key.Node));
    }

    private static FlatButton Key(string caption, bool prominent, Action clicked)
    {
        var face = Wide(Box(Tones.Mist, new Vector2(0, ButtonHeight)));
        // OneOf compares this name with the picked choice.
        face.Name = caption;
        var text = Stretch(Text(caption, TextSize, Tones.Slate, bold: true));
        var key = Adopt(face, text).Add(new FlatButton(face.Require<RoundedBox>(), text.Require<Label>()));
        // Assigning this, even to false, runs OnLookChanged, which gives the face and caption
        // their real colours.
        key.Prominent = prominent;
        key.Clicked += clicked;
        return key;
    }

    private static Node Text(string text, float size, Color color, bool bold = false) => new Node("Text")
        .Add(new Label { Text = text, FontSize = size, Color = color, Bold = bold, Alignment = Alignment.Center }).Node;

    private static Node Wide(Node node) => node.Add(new LayoutElement { Stretched = true }).Node;

    /// <summary>
    /// The width is left to the column, so only the height follows the text.
    /// </summary>
    private static Node Growing(Node text) => Wide(text).Add(new ContentFitter { FitWidth = false }).Node;

    private static Node Column(Node node, float padding, float spacing)
    {
        node.Add(new StackLayout
        {
            Direction = Axis.Vertical,
            Padding = Insets.All(padding),
            Spacing = spacing,
            ChildAlignment = Alignment.Top,
        });
        return node.Add(new ContentFitter { FitWidth = false }).Node;
    }
}
