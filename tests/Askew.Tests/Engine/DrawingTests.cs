/*
 * Draws small scenes on a test host and checks the pixels, the number of frames drawn and the
 * bytes allocated. Most scenes are built with Square and coloured with Picture, and Seen reads the
 * middle of the screen back as letters, so that expected and actual pictures can be compared as
 * strings. Where letters are too coarse, PixelsApart compares whole frames, either with a second
 * host that draws the same look for the first time or with a picture drawn by hand in
 * ThroughTwoLayers.
 */
using SkiaSharp;

namespace Askew.Tests.Engine;

/// <summary>
/// Pictures are written as rows of letters, one for each pixel or sample: red, green, blue, white, "o" for an opaque
/// black that only the screen has, and "." for a transparent pixel.
/// </summary>
public sealed class DrawingTests : IDisposable
{
    /// <summary>The side of the square in the middle of the screen that the tests draw in.</summary>
    private const int Side = 400;

    /// <summary>
    /// Read in both directions: Picture turns a letter into its colour, and Seen turns a colour
    /// back into its letter. So no two letters may share a colour. Green is Lime because that is
    /// the full 0, 255, 0 which a Color of (0, 1, 0) gives, while Skia's Green is darker.
    /// </summary>
    private static readonly Dictionary<char, SKColor> Inks = new()
    {
        ['r'] = SKColors.Red,
        ['g'] = SKColors.Lime,
        ['b'] = SKColors.Blue,
        ['w'] = SKColors.White,
        ['o'] = SKColors.Black,
        ['.'] = SKColors.Transparent,
    };

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so the host and its stage are
    /// not shared between cases.
    /// </summary>
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The higher canvas is created first, so only its SortOrder can put it on top. Its blue square
    /// covers the top right quarter. Below it, the red tint turns white to red and green to opaque
    /// black, and the transparent cell lets the green sibling through, which gives "rb" over "go".
    /// </summary>
    [Fact]
    public void Later_siblings_and_higher_canvases_are_drawn_on_top_and_a_tint_multiplies()
    {
        var above = new Node("Above", Scene.Root).Add(new Canvas { SortOrder = 1 }).Node;
        var below = new Node("Below", Scene.Root).Add<Canvas>().Node;
        Square(above, new Image { Color = new(0, 0, 1) }, side: 200).AnchoredPosition = new(100, 100);
        Square(below, new Image { Color = new(0, 1, 0) });
        Square(below, new Image { Sprite = Picture("ww", ".g"), Color = new(1, 0, 0) });

        Assert.Equal("rb go", Seen(2));
    }

    /// <summary>
    /// With a quarter turn about z, the green of the top right corner comes to the top left and the
    /// red goes to the bottom left: "rg bw" becomes "gw rb". Half a turn about y swaps left and
    /// right, and about x top and bottom; the picture must still be drawn though its back faces the
    /// viewer.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 90, "gw rb")]
    [InlineData(0, 180, 0, "gr wb")]
    [InlineData(180, 0, 0, "bw rg")]
    public void A_picture_turns_anticlockwise_and_shows_its_back_when_turned_over(float x, float y, float z, string seen)
    {
        Square(_host.Stage, new Image { Sprite = Picture("rg", "bw") }).Rotation = new(x, y, z);

        Assert.Equal(seen, Seen(2));
    }

    /// <summary>
    /// In cells of 100 pixels, the outer mask takes away the top left one, the window, shifted left
    /// by 100, the right column, and the inner mask the second cell of the second row. The red
    /// square sits 100 higher than the inner picture, so the bottom row shows that picture's green.
    /// The blue square is added after the masks and lies in the column that the window cuts off, so
    /// it shows only if the clipping has ended by then.
    /// </summary>
    [Fact]
    public void Nested_masks_show_only_what_all_of_them_let_through_and_leave_later_siblings_alone()
    {
        var outer = Square(_host.Stage, new Image { Sprite = Picture(".www", "wwww", "wwww", "wwww") });
        outer.Add(new Mask { ShowGraphic = false });
        var window = Square(outer, new RectMask());
        window.AnchoredPosition = new(-100, 0);
        var inner = Square(window, new Image { Sprite = Picture("gggg", "g.gg", "gggg", "gggg") });
        inner.Add<Mask>().Node.AnchoredPosition = new(100, 0);
        Square(inner, new Image { Color = new(1, 0, 0) }).AnchoredPosition = new(0, 100);
        Square(_host.Stage, new Image { Color = new(0, 0, 1) }, side: 100).AnchoredPosition = new(150, -150);

        Assert.Equal("orro roro rrro gggb", Seen(4));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_packaged_picture_is_sized_at_once_and_whole_when_first_drawn_however_soon(bool shownInItsFirstFrame)
    {
        _host.Content.AddPicture("Resources/green.png", 80, 40, new Color(0, 1, 0));
        var sprite = Resources.Require<Sprite>("green");
        Assert.Equal(new Vector2(80, 40), sprite.Size);

        // Before the pixels have come from the other thread, asking for them decodes them on the spot.
        if (shownInItsFirstFrame)
            Assert.Equal(SKColors.Lime, sprite.Texture.Held.PeekPixels().GetPixelColor(0, 0));
        // One frame passes before the picture is put on the stage, so in either case it is first
        // shown in a later frame than the one it was loaded for.
        _host.Step();
        Square(_host.Stage, new Image { Sprite = sprite });

        Assert.Equal("gg gg", Seen(2));
        Assert.Empty(_host.Errors);
    }

    /// <summary>
    /// Require has to succeed, because the header is intact. The failure comes only with the
    /// drawing of the frame that Seen captures, and leaves the background black and exactly one
    /// error in the log.
    /// </summary>
    [Fact]
    public void A_packaged_picture_damaged_past_its_header_is_an_error_once_its_pixels_are_due_and_draws_nothing()
    {
        // Of so large a picture, the header is a small part at the start, and the pixels take up the middle.
        var file = ContentOverlay.Picture(1000, 1000, new Color(0, 1, 0));
        file.AsSpan(file.Length / 2, 16).Fill(0xA5);
        _host.Content.Add("Resources/damaged.png", file);
        Square(_host.Stage, new Image { Sprite = Resources.Require<Sprite>("damaged") });

        Assert.Equal("oo oo", Seen(2));
        Assert.Single(_host.Errors);
    }

    /// <summary>
    /// White at half of a half is a quarter: 255 * 0.25 is about 64, with a little room for
    /// rounding. Were the outer fade applied once more at the mask between the groups, about 32
    /// would come out.
    /// </summary>
    [Fact]
    public void Groups_multiply_their_fades_also_through_a_mask()
    {
        var outer = Square(_host.Stage, new CanvasGroup { Alpha = 0.5f });
        var masked = Square(outer, new Image { Sprite = Picture("w") });
        masked.Add(new Mask { ShowGraphic = false });
        Square(masked, new CanvasGroup { Alpha = 0.5f }).Add<Image>();

        using var frame = _host.Capture();

        Assert.InRange(frame.GetPixel(frame.Width / 2, frame.Height / 2).Red, 62, 66);
    }

    [Fact]
    public void A_mask_with_a_soft_edge_cuts_what_it_holds_as_drawing_through_two_layers_would_wherever_it_goes()
    {
        // Two half-transparent squares overlap across the edge, where the disc is half-transparent too.
        var masked = Square(_host.Stage, new Image { Sprite = SoftDisc(fade: 8) });
        masked.Add(new Mask { ShowGraphic = false });
        Square(masked, new Image { Color = new(1, 0, 0, 0.6f) }, side: 300).AnchoredPosition = new(-80, 40);
        Square(masked, new Image { Color = new(0, 0, 1, 0.7f) }, side: 300).AnchoredPosition = new(60, -50);

        void Moved(Vector2 place) => masked.AnchoredPosition = place;
        void Reshaped(int fade) => masked.Get<Image>()!.Sprite = SoftDisc(fade);
        // The first two rounds change nothing, so the mask must look the same when it is merely
        // drawn again. Then it moves by fractions of a pixel, and last its disc gets a wider soft
        // edge. After each round the expected picture is drawn from the node's state at that
        // moment.
        foreach (var change in new Action[] { () => { }, () => { }, () => Moved(new(37.5f, -12.25f)), () => Reshaped(40) })
        {
            change();
            using var frame = _host.Capture(scale: 1);
            using var expected = ThroughTwoLayers(masked, frame.Info);
            // No rounding is allowed here, unlike in the other comparisons: the frame has to match
            // the two layers in every byte.
            Assert.Equal(0, PixelsApart(frame, expected, rounding: 0));
        }
    }

    /// <summary>
    /// The atlas picture is the plain one with a row above it and a column to its left, and the
    /// rectangle from (50, 50) cuts those off, so both cases must look alike. Each border stays 50
    /// pixels wide and the middle grows from 50 to 300, which makes six of the eight cells sampled
    /// in a row.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sliced_picture_keeps_its_borders_and_stretches_its_middle(bool fromAtlas)
    {
        var sprite = fromAtlas
            ? new Sprite("frame", Picture("wwww", "wrgr", "wgbg", "wrgw").Texture, SKRect.Create(50, 50, 150, 150))
            : Picture("rgr", "gbg", "rgw");
        Square(_host.Stage, new Image { Sprite = sprite, Slices = Insets.All(50) });

        Assert.Equal($"rggggggr {string.Concat(Enumerable.Repeat("gbbbbbbg ", 6))}rggggggw", Seen(8));
    }

    /// <summary>
    /// The sweep starts at twelve o'clock: a quarter uncovers just the top right cell, and three
    /// quarters all but the top left one.
    /// </summary>
    [Theory]
    [InlineData(0, "oo oo")]
    [InlineData(0.25f, "og oo")]
    [InlineData(0.75f, "og bw")]
    public void A_fill_uncovers_the_picture_clockwise_from_the_top(float amount, string seen)
    {
        Square(_host.Stage, new Image { Sprite = Picture("rg", "bw"), FillAmount = amount });

        Assert.Equal(seen, Seen(2));
    }

    /// <summary>
    /// An offset of 1 is a whole picture. With 0.25 the row "rgbw" moves left by one of its four
    /// cells and the red comes in again on the right. -3.25 is the same as 0.75 once whole pictures
    /// are dropped, which is three cells to the left, or one to the right.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0, "gbwr wwww wwww wwww")]
    [InlineData(-3.25f, 0, "wrgb wwww wwww wwww")]
    [InlineData(0, 0.25f, "wwww rgbw wwww wwww")]
    public void A_growing_texture_offset_moves_the_picture_left_or_down_and_wraps_it_round(float x, float y, string seen)
    {
        Square(_host.Stage, new Image { Sprite = Picture("rgbw", "wwww", "wwww", "wwww"), TextureOffset = new(x, y) });

        Assert.Equal(seen, Seen(4));
    }

    [Theory]
    [InlineData("nothing", false)]
    [InlineData("the same values again", false)]
    [InlineData("a move while switched off", false)]
    [InlineData("a move of something transparent", false)]
    [InlineData("changes in a faded group", false)]
    [InlineData("a move into a faded group", true)]
    [InlineData("a fade back in", true)]
    [InlineData("a move", true)]
    [InlineData("a move of the parent", true)]
    [InlineData("a colour", true)]
    [InlineData("a fade", true)]
    [InlineData("the order", true)]
    [InlineData("switching off", true)]
    [InlineData("destruction", true)]
    public void A_frame_is_drawn_once_for_a_change_that_shows_and_not_otherwise(string change, bool shows)
    {
        var (image, group) = (new Image(), new CanvasGroup());
        var parent = Square(_host.Stage, group);
        var (off, node) = (Square(parent, new Image()), Square(parent, image));
        var (unseen, faded) = (new Image(), new CanvasGroup { Alpha = 0 });
        Square(Square(_host.Stage, faded), unseen);
        var transparent = Square(_host.Stage, new Image { Color = Color.Clear });
        off.Hide();
        _host.Step();
        // Counted after one step, so that the frame which first shows the scene is not taken for
        // an effect of the change.
        var drawn = _host.Display.FramesDrawn;

        // The names must match those in the test data exactly: any other falls to the last arm,
        // which only steps the host, as "nothing" is meant to.
        Action act = change switch
        {
            "the same values again" => () => (node.Size, node.SiblingIndex, image.Color) = (node.Size, 1, image.Color),
            "a move while switched off" => () => off.AnchoredPosition = Vector2.One,
            "a move of something transparent" => () => transparent.AnchoredPosition = Vector2.One,
            "changes in a faded group" => () => (unseen.Node.Size, unseen.Color) = (Vector2.One, Color.Black),
            "a move into a faded group" => () => node.SetParent(faded.Node),
            "a fade back in" => () => faded.Alpha = 1,
            "a move" => () => node.AnchoredPosition = Vector2.One,
            "a move of the parent" => () => parent.Scale = new(2),
            "a colour" => () => image.Color = Color.Clear,
            "a fade" => () => group.Alpha = 0,
            "the order" => node.SendToBack,
            "switching off" => node.Hide,
            "destruction" => node.Destroy,
            _ => () => _host.Step(),
        };
        act();
        // Five frames run, but at most one may be drawn: a change has to be shown once and then be
        // forgotten.
        _host.Step(5);

        Assert.Equal(shows ? 1 : 0, _host.Display.FramesDrawn - drawn);
    }

    /// <summary>
    /// The filled image leaves only the top left cell free, where the shifted picture shows its
    /// green half. With the fill cut to a quarter, the mesh appears at the bottom left and the
    /// shifted picture at the bottom right. So each of the three changes can be read from its own
    /// cell of the second string.
    /// </summary>
    [Fact]
    public void Fills_shifts_and_meshes_follow_a_change_but_allocate_nothing_when_merely_drawn_again()
    {
        var (filled, mesh) = (new Image { FillAmount = 0.75f }, new Quad { Color = new(0, 0, 1) });
        var shifted = new Image { Sprite = Picture("rg"), TextureOffset = new(0.5f, 0) };
        var root = Square(Square(_host.Stage, shifted), new Mask());
        Square(root, mesh, side: 200).AnchoredPosition = new(-100, -100);
        Square(root, filled);
        Assert.Equal("gw ww", Seen(2));

        (filled.FillAmount, mesh.Color, shifted.Sprite) = (0.25f, new(0, 1, 0), Picture("br"));
        Assert.Equal("rw gb", Seen(2));

        // The two captures before have already built whatever the scene needs. Scaling the root
        // makes the next frame a new one to draw without changing any fill, shift or mesh, and
        // only the step itself, on this thread, is measured.
        var before = GC.GetAllocatedBytesForCurrentThread();
        root.Scale = new(2);
        _host.Runtime.Step();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData("the text")]
    [InlineData("the size")]
    [InlineData("a colour")]
    [InlineData("a move by part of a pixel")]
    [InlineData("the fade")]
    [InlineData("more than one picture of kept drawings holds")]
    public void Boxes_and_texts_that_were_kept_as_pixels_show_a_change_as_if_drawn_afresh(string change)
    {
        // Builds the same scene on whichever host it is given and returns the change without
        // making it. The first host draws the old look before the change, the fresh one never
        // does, and any pixels left over from the old look would show as a difference.
        Action Build(TestHost host)
        {
            var count = change == "more than one picture of kept drawings holds" ? 60 : 1;
            Action changes = () => { };
            for (var i = 0; i < count; i++)
            {
                var box = new RoundedBox { Color = new(0, 0, 1), Outline = 6, Lip = 14, Radius = 40 };
                var node = new Node("Box", host.Stage) { Size = new(700, 120), AnchoredPosition = new(0, 800 - 28 * i) };
                var label = new Label { Text = $"Level {i}", FontSize = 60, OutlineWidth = 5, Color = Color.White };
                new Node("Text", node.Add(box).Node) { Size = new(700, 120) }.Add(label);
                // The case with many boxes has no arm of its own: it takes the last one, which
                // gives the labels a new text.
                changes += change switch
                {
                    "the text" => () => label.Text = "Level 13",
                    "the size" => () => node.Size = new(500, 160),
                    "a colour" => () => box.OutlineColor = new(1, 0, 0),
                    "a move by part of a pixel" => () => node.AnchoredPosition += new Vector2(0.5f, 0.25f),
                    "the fade" => () => node.Add(new CanvasGroup { Alpha = 0.5f }),
                    _ => () => label.Text = $"Level {100 + i}",
                };
            }
            return changes;
        }

        // Kept from the third frame drawn with the same look on.
        void Show(int frames)
        {
            for (var i = 0; i < frames; i++)
                _host.Capture().Dispose();
        }

        var makeChange = Build(_host);
        Show(3);
        makeChange();
        // Again three frames, so that the changed look is itself kept before the frame that is
        // compared.
        Show(3);
        using var kept = _host.Capture();

        using var fresh = new TestHost();
        Build(fresh)();
        using var drawn = fresh.Capture();
        Assert.Equal(0, PixelsApart(kept, drawn));
    }

    [Fact]
    public void A_text_that_changes_while_nothing_is_drawn_is_kept_from_its_new_layout()
    {
        var label = new Label { Text = "Level 12", OutlineWidth = 5 };
        Square(_host.Stage, label);
        // Still for a second frame: its pixels are asked for, to be made at the start of the next frame that is drawn.
        _host.Capture().Dispose();
        _host.Capture().Dispose();

        // Frames that are not shown are drawn on a canvas that draws nothing, and the old layout goes meanwhile.
        for (var i = 0; i < 20; i++)
        {
            // The last round leaves "Level 19", the text that the fresh host has to show for the
            // comparison.
            label.Text = $"Level {i}";
            _host.Runtime.Step();
        }

        using var kept = _host.Capture();
        using var fresh = new TestHost();
        Square(fresh.Stage, new Label { Text = "Level 19", OutlineWidth = 5 });
        using var drawn = fresh.Capture();
        Assert.Equal(0, PixelsApart(kept, drawn));
    }

    [Fact]
    public void Kept_boxes_and_texts_allocate_nothing_when_drawn_again()
    {
        var label = new Label { Text = "Level 12", OutlineWidth = 5 };
        Square(_host.Stage, new RoundedBox { Outline = 6, Lip = 14 }).Add(label);
        var moving = Square(_host.Stage, new Image(), side: 10);
        // Moves only the small square, so that each frame differs from the last while the box and
        // its text stay still. The measuring is done inside the capture's callback, which leaves
        // the making of the captured bitmap out of the count.
        long BytesOfAFrame()
        {
            moving.AnchoredPosition += Vector2.One;
            var bytes = 0L;
            _host.Display.Capture(() =>
            {
                var before = GC.GetAllocatedBytesForCurrentThread();
                _host.Runtime.Step();
                bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            }, 0.5f).Dispose();
            return bytes;
        }

        // Drawn afresh, asked for a place, kept: from then on only drawn from the shared picture.
        BytesOfAFrame();
        BytesOfAFrame();
        BytesOfAFrame();
        Assert.Equal(0, BytesOfAFrame());
    }

    /// <summary>
    /// Returns the new node, not the component, so that calls can be nested to build a tree. It
    /// sits in the middle of its parent until AnchoredPosition is set.
    /// </summary>
    private static Node Square(Node parent, Component component, float side = Side) =>
        new Node("Square", parent) { Size = new(side) }.Add(component).Node;

    /// <summary>Each letter becomes a square of 50 pixels.</summary>
    private static Sprite Picture(params string[] rows)
    {
        const int Cell = 50;
        // The first row sets the width, so the rows should be equally long. "rg" and "bw" make a
        // picture of 100 by 100 pixels.
        using var bitmap = new SKBitmap(rows[0].Length * Cell, rows.Length * Cell);
        foreach (var (y, row) in rows.Index())
        {
            // Erase sets pixels instead of blending them, so a "." really leaves its cell
            // transparent.
            foreach (var (x, letter) in row.Index())
                bitmap.Erase(Inks[letter], SKRectI.Create(x * Cell, y * Cell, Cell, Cell));
        }
        return new Sprite("picture", SKImage.FromBitmap(bitmap));
    }

    /// <summary>Opaque white in the middle, fading out to nothing over its outer pixels.</summary>
    private static Sprite SoftDisc(int fade)
    {
        const int Radius = 64;
        using var bitmap = new SKBitmap(2 * Radius, 2 * Radius, SKColorType.Rgba8888, SKAlphaType.Premul);
        for (var y = 0; y < bitmap.Height; y++)
        {
            for (var x = 0; x < bitmap.Width; x++)
            {
                // The distance from the pixel's middle to the rim, negative outside the disc. With
                // a fade of 8, a pixel 4 inside the rim gets half of 255, cut down to 127; one 8
                // or more inside is opaque, and the corners stay at 0.
                var reach = Radius - new Vector2(x + 0.5f - Radius, y + 0.5f - Radius).Length();
                var alpha = (byte)(255 * Math.Clamp(reach / fade, 0, 1));
                bitmap.SetPixel(x, y, new SKColor(255, 255, 255, alpha));
            }
        }
        return new Sprite("disc", SKImage.FromBitmap(bitmap));
    }

    /// <summary>
    /// A masked node without a picture of its own and its children, drawn by hand as such a mask always was: its picture
    /// into one layer, and the children, kept where the picture is opaque, into a second.
    /// </summary>
    private static SKBitmap ThroughTwoLayers(Node masked, SKImageInfo screen)
    {
        var bitmap = new SKBitmap(screen);
        using var canvas = new SKCanvas(bitmap);
        using var paint = new SKPaint { IsAntialias = true };
        // SrcIn keeps the children only as far as the layer beneath is opaque, and replaces that
        // layer with them, so the mask's own picture does not show.
        using var throughStencil = new SKPaint { BlendMode = SKBlendMode.SrcIn };
        var toDevice = Renderer.WorldToDevice(new(screen.Width, screen.Height), SKMatrix.Identity);
        canvas.Clear(SKColors.Black);
        canvas.SetMatrix(Renderer.LocalToDevice(masked, toDevice));
        // The clip is fixed in device space when it is set, so it goes on holding the children to
        // the mask's box although the matrix changes for each of them.
        canvas.ClipRect(Painter.ToSkia(masked.Rect));
        canvas.SaveLayer();
        canvas.DrawImage(masked.Get<Image>()!.Sprite!.Texture.Held, Painter.ToSkia(masked.Rect), new SKSamplingOptions(SKFilterMode.Linear), paint);
        canvas.SaveLayer(throughStencil);
        foreach (var child in masked.Children)
        {
            canvas.SetMatrix(Renderer.LocalToDevice(child, toDevice));
            // The paint is shared with the mask's picture, which has to be drawn before this: the
            // alpha of a child's colour would fade it.
            paint.Color = child.Get<Image>()!.Color.ToSkia();
            canvas.DrawRect(Painter.ToSkia(child.Rect), paint);
        }
        // The first Restore puts the children through the mask's picture, the second lays the
        // result over the black. The caller disposes of the bitmap.
        canvas.Restore();
        canvas.Restore();
        return bitmap;
    }

    /// <summary>How many pixels differ by more than the rounding of drawing into a layer first, or by more than is given.</summary>
    private static int PixelsApart(SKBitmap one, SKBitmap other, int rounding = 2)
    {
        var a = one.GetPixelSpan();
        var b = other.GetPixelSpan();
        Assert.Equal(a.Length, b.Length);
        var apart = 0;
        // Steps over four bytes at a time, one pixel, and leaves a pixel at its first channel that
        // is too far off, so each counts once. Both bitmaps need four bytes to a pixel and the
        // same channel order.
        for (var i = 0; i < a.Length; i += 4)
        {
            for (var channel = 0; channel < 4; channel++)
            {
                if (Math.Abs(a[i + channel] - b[i + channel]) > rounding)
                {
                    apart++;
                    break;
                }
            }
        }
        return apart;
    }

    /// <summary>The square, sampled in the middle of each cell of a grid; its rows from the top, with blanks between.</summary>
    private string Seen(int cells)
    {
        using var frame = _host.Capture(scale: 1);
        // The square is centred in the frame. With two cells the samples lie 100 and 300 pixels
        // from its edge, with eight at 25, 75 and so on, well away from the blurred borders
        // between cells.
        int Place(int length, int cell) => (length - Side) / 2 + (2 * cell + 1) * Side / (2 * cells);
        // Only an exact match has a letter. A blended or slightly wrong colour becomes '?', and so
        // fails the comparison.
        char Letter(int x, int y) => frame.GetPixel(Place(frame.Width, x), Place(frame.Height, y)) is var color
            && Inks.ContainsValue(color) ? Inks.First(ink => ink.Value == color).Key : '?';

        var grid = Enumerable.Range(0, cells);
        return string.Join(' ', grid.Select(y => string.Concat(grid.Select(x => Letter(x, y)))));
    }

    /// <summary>
    /// Adds nothing of its own, so what it shows is MeshGraphic's own mesh, filling the node's box
    /// in its colour.
    /// </summary>
    private sealed class Quad : MeshGraphic;
}
