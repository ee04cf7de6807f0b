using Talmerk.Sdk.TextAutoSize;

namespace Askew.Game;

/// <summary>Template pieces: text. A piece made with a string id follows the language; the others are set by their window.</summary>
public static class Texts
{
    /// <summary>One line high and as broad as its column until it is given a size. Text that is too long shrinks.</summary>
    public static Node Text(TextStyle style, out Label label) =>
        new Node("Text").Sized(Metrics.ButtonWidth, style.LineHeight).Stretched().Has(style.CreateLabel(), out label);

    /// <inheritdoc cref="Text(TextStyle, out Label)"/>
    public static Node Text(TextStyle style, string id) => Text(style, out _).Named(id).Has(new MeshTextKeySet { key = id });

    /// <summary>Text that reads the same in every language, such as "x5".</summary>
    public static Node Figure(TextStyle style, string text)
    {
        var node = Text(style, out var label);
        label.Text = text;
        return node;
    }

    /// <summary>An icon and a figure, such as a hint and "x2".</summary>
    public static Node Amount(string icon, string figure, TextStyle? style = null, float iconSize = Metrics.IconSize) =>
        Shapes.Row(Shapes.Icon(icon, iconSize), Figure(style ?? TextStyle.Heading, figure).Snug()).Spaced(Metrics.SmallGap);

    /// <summary>Running text, as broad as its column and as tall as it needs.</summary>
    public static Node Body(string id) => Text(TextStyle.Body, id).Growing();

    /// <inheritdoc cref="Body(string)"/>
    public static Node Body(out Label label) => Text(TextStyle.Body, out label).Growing();

    extension(Node text)
    {
        /// <summary>Lets a text take more lines instead of shrinking.</summary>
        public Node Growing() => text.Has(new ContentFitter { FitWidth = false });

        /// <summary>Makes a text as wide as its words, for use beside other things in a row.</summary>
        public Node Snug()
        {
            text.Require<LayoutElement>().Stretched = false;
            return text.Has(new ContentFitter { FitHeight = false });
        }
    }
}
