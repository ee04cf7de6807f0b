using static Askew.Game.Shapes;
using static Askew.Game.Texts;

namespace Askew.Game;

/// <summary>Template pieces: buttons. Green goes on, blue is the other choice, purple plays a video and yellow costs money.</summary>
public static class Buttons
{
    private const float KeyRadius = 44;
    private const float CloseButtonSize = 116;
    private const float IconShare = 0.62f;

    public static Node PrimaryButton(string id, out Button button, string? icon = null) =>
        TextButton(Palette.Leaf, Text(TextStyle.Lettering, id), out button, icon);

    public static Node SecondaryButton(string id, out Button button, string? icon = null) =>
        TextButton(Palette.Sky, Text(TextStyle.Lettering, id), out button, icon);

    /// <summary>Buttons side by side, sharing their column's breadth.</summary>
    public static Node ButtonRow(params IEnumerable<Node> buttons) => Row(buttons.Select(button => button.Flexible())).Stretched();

    /// <summary>A key with a text on it, after an icon if one is named.</summary>
    public static Node TextButton(Color color, Node text, out Button button, string? icon = null)
    {
        var line = Row().Filling(Insets.Symmetric(Metrics.Gap, Metrics.Outline)).Spaced(Metrics.SmallGap);
        if (icon is not null)
            line.With(Icon(icon));
        return Keycap(color, out button, line.With(text.Flexible())).Named(text.Name).Sized(Metrics.ButtonWidth, Metrics.ButtonHeight);
    }

    /// <summary>A square key with an icon, which grows with it.</summary>
    public static Node IconButton(string icon, Color color, out Button button)
    {
        var picture = Icon(icon).Filling();
        (picture.AnchorMin, picture.AnchorMax) = (new(0.5f - IconShare / 2, 0), new(0.5f + IconShare / 2, 1));
        return Keycap(color, out button, picture).Named(icon).Sized(Metrics.IconButtonSize);
    }

    public static Node CloseButton(out Button button) => IconButton("close", Palette.Coral, out button).Sized(CloseButtonSize);

    /// <summary>A chunky coloured key; the children lie on its top.</summary>
    public static Node Keycap(Color color, out Button button, params IEnumerable<Node> top) =>
        Tappable(out button,
            new Node("Key").Filling().Has(Outlined(color, KeyRadius, Metrics.Lip)),
            Group(top).Filling(new Insets(Bottom: Metrics.Lip)));

    /// <summary>Makes a button of any picture: its whole rectangle takes touches, and the children give when pressed.</summary>
    public static Node Tappable(out Button button, params IEnumerable<Node> look)
    {
        var face = Group(look).Named("Face");
        return TouchCatcher().Has<Button>(new ThemeButton { Face = face.Add<CanvasGroup>() }, out button).With(face);
    }

    /// <summary>An unseen button as large as its parent.</summary>
    public static Node TouchArea(out Button button) => TouchCatcher().Filling().Has(new Button(), out button);

    private static Node TouchCatcher() => new Node("Button").Has(new Image { Color = Color.Clear });
}
