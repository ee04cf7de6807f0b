using static Askew.Game.Shapes;
using static Askew.Game.Texts;
using static KXDetective.DetectiveTemplates;

namespace KXDetective;

/// <summary>
/// A stage curtain with the case's title before it, and three lengths of police tape that whip across as it
/// opens.
/// </summary>
internal static class CurtainTemplate
{
    /// <summary>The doors overlap widely; cloth hangs on this share of each, so that the two hems meet in the middle.</summary>
    private const float ClothShare = 0.69f;

    /// <summary>From the middle of the screen to where a tape waits, out of sight on the widest screen.</summary>
    private const float TapeReach = 1650;

    /// <summary>Where each tape crosses the middle of the screen, and whether it goes right (1) or left (-1).</summary>
    private static readonly (float Y, float Tilt, int Direction)[] Tapes = [(480, -12, 1), (40, 9, -1), (-430, -6, 1)];

    public static Node Build(out OpenAnimation curtain)
    {
        var parts = new OpenAnimation();
        return Group(
            Sheet("Dark", Color.Clear).Hidden().As(out parts.bg_node),
            Group(
                Door("left", mirrored: false).As(out parts.m_Left),
                Door("right", mirrored: true).As(out parts.m_Right),
                TitleCard(parts),
                Group(Tapes.SelectMany(tape => Tape(parts, tape.Y, tape.Tilt, tape.Direction)))
                    .Named("Bars").Hidden().As(out parts.bar_node)).Hidden().As(out parts.open_root))
            .Named("Curtain").Has(parts, out curtain);
    }

    private static Node Door(string name, bool mirrored)
    {
        var cloth = Picture(Art + "curtain").Filling().As(out Image image);
        (image.PreserveAspect, cloth.AnchorMax) = (false, new Vector2(ClothShare, 1));
        var face = Group(cloth);
        face.Scale = new Vector3(mirrored ? -1 : 1, 1, 1);
        return new Node(name).Pivoted(Alignment.Top).With(face);
    }

    private static Node TitleCard(OpenAnimation parts) =>
        new Node("Title").At(0, 60).Hidden().Has(new CanvasGroup(), out parts.title_node).With(
            Picture(Art + "spotlight").At(0, 190),
            Picture(Art + "title-inspector").At(0, 330),
            Picture(Art + "title-card").At(0, -90).Tilted(2)
                .With(Text(TextStyle.Heading.At(76), out parts.m_TitleText).Named("text").Filling(new Insets(64, 166, 64, 116))));

    private static Node[] Tape(OpenAnimation parts, float y, float tilt, int direction)
    {
        var (sin, cos) = float.SinCos(float.DegreesToRadians(tilt));
        var way = new Vector2(cos, sin) * TapeReach * direction;
        var number = parts.m_Bars.Count + 1;
        var bar = Picture(Art + "tape").Named($"b{number}").Tilted(tilt).At(-way.X, y - way.Y);
        var end = new Node($"dst{number}").At(way.X, y + way.Y);
        parts.m_Bars.Add((bar, end));
        return [bar, end];
    }
}
