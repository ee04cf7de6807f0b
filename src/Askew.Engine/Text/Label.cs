using System.Diagnostics.CodeAnalysis;
using SkiaSharp;

namespace Askew.Engine;

/// <summary>
/// Text in the node's rectangle. Give it text as it is typed, in any script: the label joins the letters, orders
/// them and finds a font for each. It understands the tags of <see cref="Markup"/>.
/// </summary>
public sealed class Label : Graphic, ILayoutSource
{
    private readonly Kept<TextRequest, TextLayout> _shown;
    private readonly Kept<TextRequest, TextLayout> _unwrapped = new(Typesetter.Set);
    private readonly Kept<TextRequest, TextLayout> _wrapped = new(Typesetter.Set);
    private Prerendered<Look>? _kept;
    private (string? Text, bool Holds) _brahmic;

    public Label()
    {
        RaycastTarget = false;
        // Kept pixels that are still to be made would be made from the layout that is going.
        _shown = new(Typesetter.Set, dropped: () => _kept?.Dispose());
    }

    [AllowNull]
    public string Text { get; set => SetVisual(ref field, value ?? "", affectsLayout: true); } = "";

    public Font Font { get; set => SetVisual(ref field, value, affectsLayout: true); } = Font.Default;

    /// <summary>The em, in canvas units. With <see cref="ShrinkToFit"/>, the largest that is used.</summary>
    public float FontSize { get; set => SetVisual(ref field, value, affectsLayout: true); } = 40;

    public bool Bold { get; set => SetVisual(ref field, value, affectsLayout: true); }

    /// <summary>
    /// How much larger than <see cref="FontSize"/> a text in Devanagari, Thai or their kin is set: at one size their
    /// letters read smaller than Latin ones, which shows in a short word on a small badge.
    /// </summary>
    public float BrahmicScale { get; set => SetVisual(ref field, value, affectsLayout: true); } = 1;

    /// <summary>Text that runs from the right is never set flush left: it goes flush right instead.</summary>
    public Alignment Alignment { get; set => SetVisual(ref field, value); } = Alignment.Center;

    /// <summary>Whether lines break at the rectangle's width as well as at line feeds.</summary>
    public bool Wrap { get; set => SetVisual(ref field, value, affectsLayout: true); } = true;

    /// <summary>Sets the text smaller, down to <see cref="MinFontSize"/>, until it fits the rectangle.</summary>
    public bool ShrinkToFit { get; set => SetVisual(ref field, value); }

    public float MinFontSize { get; set => SetVisual(ref field, value); } = 20;

    /// <summary>Makes the lines run from the right even if they hold no Arabic or Hebrew, which do so by themselves.</summary>
    public bool RightToLeft { get; set => SetVisual(ref field, value, affectsLayout: true); }

    /// <summary>How far an outline reaches beyond the letters at full size. It takes no room in the layout.</summary>
    public float OutlineWidth { get; set => SetVisual(ref field, value); }

    public Color OutlineColor { get; set => SetVisual(ref field, value); } = Color.Black;

    /// <summary>The size the text is drawn at.</summary>
    public float FittedFontSize => Shown.FontSize;

    public int LineCount => Shown.LineCount;

    /// <summary>True when the text reaches out of the rectangle, or a word had to be cut in two.</summary>
    public bool Overflows => !Shown.Fits(Node.Rect.Size);

    /// <summary>True when no font on this machine has some character of the text.</summary>
    public bool HasMissingGlyphs => Shown.HasMissingGlyphs;

    /// <summary>What the letters cover, their outline included, in the node's space; empty without letters.</summary>
    public Rect InkBounds =>
        Reach(CurrentLook, static run => run.Ink) is { Width: > 0 } ink ? new(ink.Left, -ink.Bottom, ink.Width, ink.Height) : default;

    private TextRequest Request => new(Text, Font, FontSize * ScriptScale, Bold, RightToLeft, Font.Language);

    private float ScriptScale => BrahmicScale != 1 && HoldsBrahmic ? BrahmicScale : 1;

    /// <summary>Whether the text holds a letter of the scripts from Devanagari to Thai; worked out once for each text.</summary>
    private bool HoldsBrahmic
    {
        get
        {
            if (!ReferenceEquals(_brahmic.Text, Text))
                _brahmic = (Text, Text.AsSpan().ContainsAnyInRange('\u0900', '\u0E7F'));
            return _brahmic.Holds;
        }
    }

    private float WrapWidth => Wrap ? Node.Rect.Width : float.PositiveInfinity;

    private Look CurrentLook => new(Shown, Node.Rect, Alignment, Color, OutlineWidth, OutlineColor, FontSize);

    private TextLayout Shown => _shown.For(Request with
    {
        WrapWidth = WrapWidth,
        Fit = ShrinkToFit ? new TextFit(Node.Rect.Size, MinFontSize) : null,
    });

    /// <summary>At full size: the width without wrapping, and the height at the present width.</summary>
    public float PreferredSize(Axis axis) => axis == Axis.Horizontal
        ? MathF.Ceiling(_unwrapped.For(Request).Size.X)
        : MathF.Ceiling(_wrapped.For(Request with { WrapWidth = WrapWidth }).Size.Y);

    protected internal override void Draw(Painter painter) =>
        (_kept ??= new(DrawNow, Bounds)).Draw(painter, CurrentLook);

    private static void DrawNow(Painter painter, Look look)
    {
        var (layout, box, anchor, top) = Place(look);
        if (look.OutlineWidth > 0)
        {
            var pen = painter.LinePaint(
                look.OutlineColor.WithAlpha(look.OutlineColor.A * look.Color.A), OutlineStroke(look), SKStrokeJoin.Round);
            foreach (var run in layout.Runs)
                painter.Canvas.DrawText(run.Glyphs, Left(run, box, anchor), top, pen);
        }

        foreach (var run in layout.Runs)
        {
            var color = run.Color is { } own ? own.WithAlpha(own.A * look.Color.A) : look.Color;
            painter.Canvas.DrawText(run.Glyphs, Left(run, box, anchor), top, painter.SolidPaint(color));
        }
    }

    /// <summary>Draws each line as one text blob, in its colour, with no outline: the least that shows the text.</summary>
    internal void DrawLines(SKCanvas canvas, SKPaint paint)
    {
        var (layout, box, anchor, top) = Place(CurrentLook);
        foreach (var run in layout.Runs)
        {
            paint.Color = (run.Color is { } own ? own.WithAlpha(own.A * Color.A) : Color).ToSkia();
            canvas.DrawText(run.Glyphs, Left(run, box, anchor), top, paint);
        }
    }

    /// <summary>What the glyphs may cover, their outline included.</summary>
    private static SKRect Bounds(Look look) => Reach(look, static run => run.Glyphs.Bounds);

    /// <summary>What the given part of each run reaches, with y down as Skia has it, the outline included; empty if nothing.</summary>
    private static SKRect Reach(Look look, Func<GlyphRun, SKRect> part)
    {
        var (layout, box, anchor, top) = Place(look);
        var reach = SKRect.Empty;
        foreach (var run in layout.Runs)
        {
            var covered = part(run);
            covered.Offset(Left(run, box, anchor), top);
            reach = GlyphRun.Join(reach, covered);
        }
        var rim = look.OutlineWidth > 0 ? OutlineStroke(look) / 2 : 0;
        return reach.Width <= 0 || reach.Height <= 0 ? SKRect.Empty : SKRect.Inflate(reach, rim, rim);
    }

    private static (TextLayout Layout, SKRect Box, Vector2 Anchor, float Top) Place(Look look)
    {
        var (layout, box) = (look.Layout, Painter.ToSkia(look.Rect));
        var anchor = look.Alignment.ToAnchor();
        if (layout.IsRightToLeft && anchor.X == 0)
            anchor.X = 1;
        return (layout, box, anchor, box.Top + (box.Height - layout.Size.Y) * (1 - anchor.Y));
    }

    private static float Left(GlyphRun run, SKRect box, Vector2 anchor) => box.Left + (box.Width - run.LineWidth) * anchor.X;

    private static float OutlineStroke(Look look) => 2 * look.OutlineWidth * look.Layout.FontSize / look.FontSize;

    protected override void OnDestroy()
    {
        _kept?.Dispose();
        _shown.Drop();
        _unwrapped.Drop();
        _wrapped.Drop();
    }

    /// <summary>All that decides what a label looks like: a change of text or size makes a new layout.</summary>
    private readonly record struct Look(
        TextLayout Layout, Rect Rect, Alignment Alignment, Color Color, float OutlineWidth, Color OutlineColor, float FontSize);
}
