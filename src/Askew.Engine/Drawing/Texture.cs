using SkiaSharp;

namespace Askew.Engine;

/// <summary>
/// The pixels behind one or more sprites, held in as little memory as will do. In a small window a picture is decoded at
/// half size, again in full only while it is shown larger, and at half size again once it is shown small for a while.
/// Once drawn, it lives on the graphics card alone. A picture from a file that only hidden windows show may rest: it lets
/// go of its pixels, and decodes them again when it is woken or drawn.
/// </summary>
public sealed class Texture : IDisposable
{
    /// <summary>Half size will do up to this many pixels of the surface to one of the picture; a button's bounce stays below it.</summary>
    private const float HalfSizeLimit = 0.6f;

    /// <summary>Down to about half, plain filtering skips no pixel, and spares the second copy that mipmaps take.</summary>
    private const float MipmapLimit = 0.45f;

    /// <summary>Seconds for which a sharpened picture is drawn no larger than half size will do, before it is halved again.</summary>
    private const float SmallSecondsBeforeHalving = 0.5f;

    /// <summary>
    /// The most that the wait before halving grows to. It doubles each time a halved picture is sharpened again, so that
    /// one whose size keeps crossing the limit is not decoded over and over.
    /// </summary>
    private const float LongestWaitBeforeHalving = 16;

    /// <summary>The most pixels in a strip of a sharpened picture: half of what may go to the card in a frame.</summary>
    private const int StripPixels = UploadQueue.PixelsPerFrame / 2;

    private SKImage _pixels;

    /// <summary>The size of <see cref="_pixels"/>, kept so that a draw need not ask Skia for it.</summary>
    private SKSizeI _heldSize;

    /// <summary>Pixels still being decoded on another thread; a draw that cannot wait for them decodes them itself.</summary>
    private Lazy<SKImage?>? _decoding;

    /// <summary>
    /// Rows of the full-size picture on their way to the graphics card, a strip in each frame, while the half-size one is
    /// drawn: read on another thread into <see cref="_strip"/>, which is drawn into <see cref="_filling"/>.
    /// </summary>
    private PixelRows? _rows;

    private SKImage? _strip;

    private SKSurface? _filling;

    /// <summary>The file that the pixels came from, to decode again at another size or after a rest; null once disposed.</summary>
    private byte[]? _file;

    private bool _isHalf;

    /// <summary>A decoding at another size is under way.</summary>
    private bool _isResizing;

    private bool _awaitsUpload;

    /// <summary>Resting: <see cref="_decoding"/> waits to be started, on another thread when woken or here when drawn.</summary>
    private bool _isResting;

    /// <summary>Asked to rest while its pixels were being decoded: it rests once they have arrived, unless woken before.</summary>
    private bool _restsOnArrival;

    private int _zoomFrame;

    /// <summary>The most that it was stretched in <see cref="_zoomFrame"/>, and the frame's time.</summary>
    private float _largestZoom, _zoomTime;

    /// <summary>Time, by <see cref="Time.UnscaledElapsed"/>, of the first of the drawn frames in a row that showed it small.</summary>
    private float? _smallSince;

    private float _waitBeforeHalving = SmallSecondsBeforeHalving;

    private bool _wasHalved;

    /// <summary>Uses pixels just as they are, since their owner holds on to them.</summary>
    internal Texture(SKImage pixels) => (_pixels, _heldSize, Size) = (pixels, pixels.Info.Size, pixels.Info.Size);

    private Texture(SKImage pixels, SKSizeI size, byte[] file, bool isHalf)
    {
        (_pixels, _heldSize, Size, _file, _isHalf, _awaitsUpload) = (pixels, pixels.Info.Size, size, file, isHalf, true);
        Shelf.Add(this);
    }

    /// <summary>As in the file, whatever is held.</summary>
    public SKSizeI Size { get; }

    public bool IsLoaded => _decoding is not null || _pixels.Handle != 0;

    /// <summary>
    /// Decoded, and waiting in line for the graphics card, which takes a few pictures in each frame. Drawn before its turn,
    /// it goes there whole in that frame.
    /// </summary>
    public bool WaitsForUpload => IsInLine && _awaitsUpload;

    /// <summary>Kept by the upload queue, which may add a picture on any thread: the queue itself orders the writes.</summary>
    internal bool IsInLine { get; set; }

    /// <summary>The pixels held now, at full or half size. Good until the next frame.</summary>
    public SKImage Held
    {
        get
        {
            Arrive();
            return _pixels;
        }
    }

    /// <summary>The pixels at full size, decoded on the spot if need be. Good until the next frame.</summary>
    public SKImage Whole
    {
        get
        {
            Arrive();
            if (_isHalf && _file is not null)
            {
                Shelf.DecodedOnMainThread(Size);
                Sharpen(Pixels.Decode(_file));
            }
            return _pixels;
        }
    }

    /// <summary>The pixels that are held, in bytes, wherever they are.</summary>
    public long HeldBytes => _isResting || _decoding is not null ? 0 : (long)_pixels.Width * _pixels.Height * 4;

    /// <summary>
    /// Has every picture from a file that a graphic under the hidden nodes shows, or that is among the pictures of a screen
    /// taken down, rest until it is woken or drawn, unless a graphic active in the scene shows it, or any graphic under the
    /// kept nodes. For the windows of a screen that another has taken the place of. A picture that neither shows, such as
    /// one still on its way from another thread or one that a screen being built is about to show, never rests.
    /// </summary>
    /// <param name="takenDown">Pictures that a screen showed before it was taken down (see <see cref="ShownUnder"/>).</param>
    /// <param name="covered">Active nodes that are not drawn, for something covers them: what they show rests too, unless
    /// a graphic active outside them shows it.</param>
    public static void RestShownOnlyUnder(
        IEnumerable<Node> hidden, IEnumerable<Node> kept, IEnumerable<Texture>? takenDown = null, IReadOnlyCollection<Node>? covered = null)
    {
        covered ??= [];
        var shown = PicturesUnder(kept, includeInactive: true);
        AddShownOutside(Scene.Root, covered, shown);
        var resting = PicturesUnder(hidden.Concat(covered), includeInactive: true);
        resting.UnionWith(takenDown ?? []);
        foreach (var texture in resting.Except(shown))
            texture.Rest();
    }

    /// <summary>The pictures that the graphics under the node show, active or not.</summary>
    public static IReadOnlySet<Texture> ShownUnder(Node node) => PicturesUnder([node], includeInactive: true);

    /// <summary>Has every resting picture decoded again on other threads, so that it is ready before its screen shows.</summary>
    public static void WakeAll()
    {
        foreach (var texture in Shelf.All())
            texture.Wake();
    }

    /// <summary>
    /// Has every resting picture that a graphic under the node shows decoded again on other threads, so that it is ready
    /// before the node is drawn.
    /// </summary>
    public static void WakeUnder(Node node)
    {
        foreach (var texture in PicturesUnder([node], includeInactive: true))
            texture.Wake();
    }

    /// <summary>The pixels held by all pictures from files, in bytes.</summary>
    public static long AllHeldBytes => Shelf.HeldBytes();

    /// <summary>
    /// Pixels of the files that the main thread has decoded so far, or waited for as they were decoded elsewhere, because
    /// they were drawn before they were ready. Each one is a stall in a frame.
    /// </summary>
    public static long PixelsDecodedOnMainThread => Shelf.MainThreadPixels;

    /// <summary>
    /// The most pixels of a picture that have been held in memory at once on its way to the card as it was sharpened:
    /// a strip of its rows, or the whole picture where its file cannot be read row by row.
    /// </summary>
    public static long LargestCopyWhileSharpening => Shelf.LargestSharpeningCopy;

    /// <summary>Null if the file is damaged or too large. Safe on any thread.</summary>
    internal static Texture? Decode(byte[] file)
    {
        var texture = IsHalved
            ? Pixels.DecodeHalved(file, out var size) is { } half ? new Texture(half, size, file, isHalf: true) : null
            : Pixels.Decode(file) is { } whole ? new Texture(whole, whole.Info.Size, file, isHalf: false) : null;
        if (texture is not null)
            Runtime.State<UploadQueue>().Add(texture);
        return texture;
    }

    /// <summary>
    /// For the main thread, which should not stop to decode a picture that may not be shown for a while: only the file's
    /// header is read now, and its pixels follow from another thread in a later frame. Drawn sooner, it is decoded on the
    /// spot. Null if the file is no picture or too large.
    /// </summary>
    internal static Texture? DecodeLater(byte[] file)
    {
        var size = SKBitmap.DecodeBounds(file).Size;
        if (size.Width is <= 0 or > Pixels.LargestSide || size.Height is <= 0 or > Pixels.LargestSide)
            return null;
        var texture = new Texture(Placeholder(), size, file, IsHalved);
        texture._decoding = texture.Decoding();
        texture.StartDecoding();
        return texture;
    }

    public void Dispose()
    {
        (_file, _awaitsUpload) = (null, false);
        Shelf.Remove(this);
        if (_decoding is { } decoding)
        {
            _decoding = null;
            if (!_isResting)
                decoding.Value?.Dispose();
        }
        StopFilling();
        _pixels.Dispose();
    }

    /// <summary>Lets go of the pixels, unless it has none from a file or is busy with them.</summary>
    private void Rest()
    {
        _restsOnArrival = _decoding is not null && !_isResting;
        if (_file is null || _isResting || _decoding is not null || (_isResizing && !_isHalf))
            return;
        StopFilling();
        _isResizing = false;
        Replace(Placeholder());
        (_isHalf, _isResting, _awaitsUpload, _smallSince) = (IsHalved, true, true, null);
        _decoding = Decoding();
    }

    /// <summary>Starts decoding the pixels of a resting picture on another thread.</summary>
    private void Wake()
    {
        _restsOnArrival = false;
        if (!_isResting)
            return;
        _isResting = false;
        StartDecoding();
    }

    /// <summary>Draws a part, given in pixels of the file, over an area of the canvas.</summary>
    internal void Draw(Painter painter, SKRect part, SKRect area, SKPaint paint)
    {
        var canvas = painter.Canvas;
        _restsOnArrival = false;
        Arrive();
        Upload(painter.Device);
        var zoom = Zoom(canvas.TotalMatrix, part, area);
        if (_file is { } file)
            Resize(file, zoom, painter.Clock);
        if (_isHalf)
        {
            var (x, y) = ((float)_heldSize.Width / Size.Width, (float)_heldSize.Height / Size.Height);
            (part, zoom) = (new SKRect(part.Left * x, part.Top * y, part.Right * x, part.Bottom * y), zoom / x);
        }
        canvas.DrawImage(_pixels, part, area, zoom < MipmapLimit ? Painter.Sampling : new(SKFilterMode.Linear), paint);
    }

    /// <summary>Takes the next step to the graphics card: the whole picture, or a strip of a sharpened one.</summary>
    /// <param name="budget">Pixels that may still go in this frame. A strip is of at most that many, but at least a row.</param>
    /// <param name="device">The graphics card that the frame draws on; none keeps the pictures in memory.</param>
    /// <returns>How many pixels went to the graphics card.</returns>
    internal int Upload(GRRecordingContext? device, int budget) => _rows is null ? Upload(device) : Fill(device, budget);

    /// <summary>Left to itself, Skia would keep the pixels twice over. A picture that the card refuses stays where it is.</summary>
    /// <returns>How many pixels went to the graphics card.</returns>
    internal int Upload(GRRecordingContext? device)
    {
        var isDue = _awaitsUpload;
        _awaitsUpload = false;
        if (!isDue || device is not GRContext gpu || _pixels.ToTextureImage(gpu, false, budgeted: false) is not { } moved)
            return 0;
        Replace(moved);
        return moved.Width * moved.Height;
    }

    private static bool IsHalved => Runtime.Current.Machine.Display.Scale <= HalfSizeLimit;

    private static PictureShelf Shelf => Runtime.State<PictureShelf>();

    private static HashSet<Texture> PicturesUnder(IEnumerable<Node> nodes, bool includeInactive)
    {
        HashSet<Texture> pictures = [];
        foreach (var graphic in nodes.SelectMany(node => node.GetAllBelow<Graphic>(includeInactive)))
            graphic.AddPictures(pictures);
        return pictures;
    }

    // The pictures of the active graphics, but for those under the covered nodes.
    private static void AddShownOutside(Node node, IReadOnlyCollection<Node> covered, HashSet<Texture> pictures)
    {
        if (!node.ActiveInScene || covered.Contains(node))
            return;
        foreach (var component in node.Components)
        {
            if (component is Graphic graphic)
                graphic.AddPictures(pictures);
        }
        foreach (var child in node.Children)
            AddShownOutside(child, covered, pictures);
    }

    private static SKImage Placeholder() => SKImage.Create(new SKImageInfo(1, 1));

    // Decodes at the size that the window calls for now.
    private Lazy<SKImage?> Decoding()
    {
        var (file, halved) = (_file!, _isHalf);
        return new(() => halved ? Pixels.DecodeHalved(file, out _) : Pixels.Decode(file));
    }

    private void StartDecoding()
    {
        var decoding = _decoding!;
        Background.Run(() => decoding.Value, _ => Arrived(), Log.Exception);
    }

    // From another thread: asked to rest while they were on their way, the pixels are let go of again at once.
    private void Arrived()
    {
        Arrive();
        if (_restsOnArrival)
            Rest();
    }

    // Takes the pixels once they are decoded, or decodes them now. A damaged file leaves the texture empty.
    private void Arrive()
    {
        if (_decoding is not { } decoding)
            return;
        if (!decoding.IsValueCreated)
            Shelf.DecodedOnMainThread(Size);
        (_decoding, _isResting) = (null, false);
        if (decoding.Value is not { } pixels)
        {
            _file = null;
            Shelf.Remove(this);
            _pixels.Dispose();
            Log.Error($"A picture of {Size.Width} x {Size.Height} pixels could not be decoded.");
            return;
        }
        Replace(pixels);
        Runtime.State<UploadQueue>().Add(this);
    }

    /// <summary>Pixels of the surface to one of the file, along the side that is stretched more.</summary>
    private static float Zoom(in SKMatrix view, SKRect part, SKRect area) => Math.Max(
        new Vector2(view.ScaleX, view.SkewY).Length() * Math.Abs(area.Width) / part.Width,
        new Vector2(view.SkewX, view.ScaleY).Length() * Math.Abs(area.Height) / part.Height);

    // Sharpened as soon as it is shown larger than half size will do; halved again once it has been shown small for a while,
    // judged by the most it was stretched in each drawn frame, for one texture may be drawn at several sizes. The while
    // is in seconds, not frames, so that it is as long at any frame rate.
    private void Resize(byte[] file, float zoom, FrameClock clock)
    {
        var (frame, now) = (clock.Frame, (float)clock.UnscaledElapsed);
        if (frame != _zoomFrame)
        {
            var wasSmall = !_isHalf && IsHalved && _largestZoom <= HalfSizeLimit;
            _smallSince = wasSmall ? _smallSince ?? _zoomTime : null;
            (_zoomFrame, _zoomTime, _largestZoom) = (frame, now, 0);
        }
        _largestZoom = Math.Max(_largestZoom, zoom);
        if (_isResizing)
            return;
        if (_isHalf && zoom > HalfSizeLimit)
            StartSharpening();
        else if (now - _smallSince >= _waitBeforeHalving)
            StartHalving(file);
    }

    // Apart from the drawing, whose frames would otherwise each allocate the lambdas' captures.
    private void StartSharpening()
    {
        if (_wasHalved)
            _waitBeforeHalving = Math.Min(2 * _waitBeforeHalving, LongestWaitBeforeHalving);
        _isResizing = true;
        Runtime.State<UploadQueue>().Sharpen(this);
    }

    /// <summary>For the upload queue, once it is this picture's turn to be sharpened.</summary>
    /// <returns>False if it is no longer to be sharpened, having been sharpened meanwhile, or freed.</returns>
    internal bool BeginSharpening()
    {
        if (_file is not { } file || !_isHalf || !_isResizing)
            return false;
        if (PixelRows.Open(file) is not { } rows)
        {
            _isResizing = false;
            return false;
        }
        _rows = rows;
        ReadStrip(rows);
        return true;
    }

    private void StartHalving(byte[] file)
    {
        _isResizing = true;
        Background.Run(() => Pixels.DecodeHalved(file, out _), Halve, Log.Exception);
    }

    // The next strip is read while the one before goes to the card, so that no more than two are held at a time.
    private void ReadStrip(PixelRows rows)
    {
        rows.IsBeingRead = true;
        Background.Run(
            () => rows.Next(StripPixels),
            strip => StripRead(rows, strip),
            error =>
            {
                Log.Exception(error);
                StripRead(rows, null);
            });
    }

    private void StripRead(PixelRows rows, SKImage? strip)
    {
        rows.IsBeingRead = false;
        if (rows != _rows)
        {
            strip?.Dispose();
            rows.Dispose();
        }
        else if (strip is null)
        {
            Log.Error($"A picture of {Size.Width} x {Size.Height} pixels could not be decoded in full.");
            StopFilling();
            _isResizing = false;
        }
        else
        {
            Shelf.CopiedForSharpening((long)strip.Width * strip.Height + rows.WholePixels);
            _strip = strip;
            GoOn(0);
        }
    }

    private void Halve(SKImage? half)
    {
        _isResizing = false;
        _smallSince = null;
        if (half is null || _file is null || _isHalf || _isResting || _decoding is not null)
        {
            half?.Dispose();
            return;
        }
        Replace(half);
        (_isHalf, _awaitsUpload, _wasHalved) = (true, true, true);
        Runtime.State<UploadQueue>().Add(this);
        Runtime.State<SceneGraph>().NeedsDrawing = true;
    }

    // Draws the next strip into a picture on the card (or, drawn without one, in memory); once all the rows are there,
    // that picture is drawn in place of the half-size one.
    private int Fill(GRRecordingContext? device, int budget)
    {
        var rows = _rows!;
        var gpu = device as GRContext;
        if (_filling is null)
        {
            _filling = gpu is null ? SKSurface.Create(rows.Info) : SKSurface.Create(gpu, false, rows.Info);
            if (_filling is null)
            {
                StopFilling();
                _isResizing = false;
                return 0;
            }
            // The card clears the new picture, which takes about as long as a frame's share of strips: they begin in the next.
            return GoOn(budget);
        }
        if (_strip is not { } strip)
            return 0; // still being read; it comes back when it has been
        var moved = strip.Width * strip.Height;
        if (moved > budget)
            return GoOn(budget);

        // What the card made of the strips before is of no more use, and would stay in Skia's cache for a while.
        gpu?.PurgeUnlockedResources(4L * moved, preferScratchResources: true);
        using (var copy = new SKPaint { BlendMode = SKBlendMode.Src })
            _filling.Canvas.DrawImage(strip, 0, rows.RowsRead - strip.Height, SKSamplingOptions.Default, copy);
        strip.Dispose();
        _strip = null;
        if (!rows.IsDone)
        {
            ReadStrip(rows);
            return moved;
        }

        var filled = _filling.Snapshot();
        StopFilling();
        Replace(filled);
        (_isHalf, _isResizing, _awaitsUpload) = (false, false, false);
        Runtime.State<SceneGraph>().NeedsDrawing = true;
        return moved;
    }

    // Takes the next step in a later frame, which is drawn for it as it waits in line.
    private int GoOn(int moved)
    {
        Runtime.State<UploadQueue>().Add(this);
        return moved;
    }

    // Lets go of a sharpening under way; rows still being read are let go of once they are.
    private void StopFilling()
    {
        if (_rows is { } rows)
        {
            if (!rows.IsBeingRead)
                rows.Dispose();
            Runtime.State<UploadQueue>().Sharpened(this);
        }
        _strip?.Dispose();
        _filling?.Dispose();
        (_rows, _strip, _filling) = (null, null, null);
    }

    private void Sharpen(SKImage? whole)
    {
        if (whole is null || _file is null || !_isHalf)
        {
            whole?.Dispose();
            return;
        }
        StopFilling();
        Replace(whole);
        (_isHalf, _isResizing, _awaitsUpload) = (false, false, true);
        Runtime.State<SceneGraph>().NeedsDrawing = true;
    }

    private void Replace(SKImage pixels)
    {
        if (_pixels.IsTextureBacked)
            Runtime.State<UploadQueue>().LetGo((long)_heldSize.Width * _heldSize.Height * 4);
        _pixels.Dispose();
        (_pixels, _heldSize) = (pixels, pixels.Info.Size);
    }
}
