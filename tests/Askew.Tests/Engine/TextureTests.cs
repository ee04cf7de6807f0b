/*
 * Checks how textures change between half and full size, rest while hidden, and reach the graphics
 * card in portions. The constructor stores a striped picture, halves the display's scale and loads
 * the picture, so each test starts with it done. `Middle` steps and captures one frame at a given
 * scale, which both moves the work on and returns two neighbouring pixels; `Grown` repeats it at
 * full size. Tests compare those pixels, or the size of what the texture holds, with the expected
 * state. Random pictures from `Noise` serve where exact bytes matter.
 */
using SkiaSharp;

namespace Askew.Tests.Engine;

/// <summary>Pictures in a window of half the screen's size.</summary>
public sealed class TextureTests : IDisposable
{
    private const string Address = "Assets/Res/stripes.png";
    private const int Side = 200;

    /// <summary>From the first frame at full size: its rows are read on another thread, the card makes room, and they go.</summary>
    private const int SharpeningFrames = 3;

    private readonly TestHost _host = new();
    private readonly AssetHandle<Sprite> _stripes;

    // One-pixel stripes, red and black on the left and blue and black on the right: halving them evens them out.
    public TextureTests()
    {
        using var bitmap = new SKBitmap(Side, Side);
        // Even columns are coloured and odd ones black. Halved, each pair becomes one pixel of
        // about 255 / 2, which the tests accept between 120 and 135; in full, neighbouring pixels
        // differ sharply.
        for (var x = 0; x < Side; x++)
            bitmap.Erase(x % 2 == 1 ? SKColors.Black : x < Side / 2 ? SKColors.Red : SKColors.Blue, SKRectI.Create(x, 0, 1, Side));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        _host.Content.Add(Address, png.ToArray());
        // Set before the load, so that the picture arrives while the window is small.
        _host.Display.Scale = 0.5f;
        _stripes = Assets.Load<Sprite>(Address);
        _host.RunUntil(() => _stripes.IsDone);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_picture_is_held_at_half_size_and_in_full_once_the_window_has_grown()
    {
        var texture = _stripes.Result.Texture;
        // The sprite is 100 wide and centred, so the middle of the screen shows column 100 + 50 =
        // 150 of the texture, which is blue, and 151 beside it, which is black.
        Show(new Sprite("right half", texture, SKRect.Create(Side / 2, 0, Side / 2, Side)));

        Assert.All(Middle(scale: 0.5f), pixel => Assert.True(pixel is { Red: 0, Blue: > 120 and < 135 }, $"{pixel}"));
        // `Held` is what is in memory, while `Size` keeps the full size of the picture.
        Assert.Equal((Side / 2, Side), (texture.Held.Width, texture.Size.Width));

        Assert.Equal([SKColors.Blue, SKColors.Black], Grown());
    }

    [Theory]
    [InlineData(60)]
    [InlineData(120)]
    public void A_sharpened_picture_is_halved_again_after_it_has_been_shown_small_for_a_while_and_later_each_time_it_comes_back(int hertz)
    {
        var texture = _stripes.Result.Texture;
        Show(_stripes.Result);
        // Turns seconds into frames, about 24 at 60 hertz and 48 at 120 for 0.4 seconds. A delay
        // counted in frames instead of time would fail one of the two cases.
        void ShowSmall(float seconds)
        {
            for (var frame = 0; frame < seconds * hertz; frame++)
                _ = Middle(scale: 0.5f, frameTime: 1f / hertz);
        }

        Assert.Equal([SKColors.Blue, SKColors.Black], Grown());

        // A moment at a small size, such as a bounce, does not halve it, at any frame rate.
        ShowSmall(seconds: 0.4f);
        Assert.Equal(Side, texture.Held.Width);
        // Together with the 0.4 seconds before, this makes 0.6, so the first delay must lie
        // between the two.
        ShowSmall(seconds: 0.2f);
        Assert.Equal(Side / 2, texture.Held.Width);
        Assert.All(Middle(scale: 0.5f), pixel => Assert.True(pixel is { Red: 0, Blue: > 120 and < 135 }, $"{pixel}"));

        // Sharpened again, it waits twice as long before it is halved once more.
        Assert.Equal(Side, Whole(Grown()));
        ShowSmall(seconds: 0.8f);
        Assert.Equal(Side, texture.Held.Width);
        // 0.8 + 0.3 = 1.1 seconds now, where 0.6 were enough the first time.
        ShowSmall(seconds: 0.3f);
        Assert.Equal(Side / 2, texture.Held.Width);

        // Gives 0 unless the pixels are sharp, so one comparison checks both pixels and width. The
        // argument is evaluated first, so the width is read after the frames of `Grown`.
        int Whole(SKColor[] pixels) => pixels.SequenceEqual([SKColors.Blue, SKColors.Black]) ? texture.Held.Width : 0;
    }

    [Fact]
    public void A_picture_that_only_hidden_nodes_show_rests_and_is_decoded_again_when_woken_or_drawn()
    {
        var (texture, hidden) = (_stripes.Result.Texture, new Node("Hidden", _host.Stage));
        // The hidden node sits at the centre of the stage, so the picture still covers the middle
        // pixels.
        Show(_stripes.Result).SetParent(hidden);
        _ = Middle(scale: 0.5f);
        var held = texture.HeldBytes;

        // While an active graphic shows it, it stays.
        Texture.RestShownOnlyUnder([hidden], kept: []);
        Assert.Equal(held, texture.HeldBytes);
        hidden.Hide();
        Texture.RestShownOnlyUnder([hidden], kept: []);
        Assert.Equal(0, texture.HeldBytes);

        // Waking decodes the picture while its node is still hidden; the last part below leaves
        // waking out, and the drawing itself has to bring the picture back within that one frame.
        Texture.WakeUnder(hidden);
        _host.Step();
        Assert.Equal(held, texture.HeldBytes);

        Texture.RestShownOnlyUnder([hidden], kept: []);
        hidden.Show();
        Assert.All(Middle(scale: 0.5f), pixel => Assert.True(pixel is { Red: 0, Blue: > 120 and < 135 }, $"{pixel}"));
    }

    [Fact]
    public void A_picture_asked_to_rest_while_it_is_on_its_way_or_being_sharpened_rests_all_the_same()
    {
        var hidden = new Node("Hidden", _host.Stage);
        // Asked to rest before its decoding has been taken in, so the late result must not fill it
        // again.
        var arriving = Texture.DecodeLater(Noise(Side, Side, SKEncodedImageFormat.Png))!;
        Show(new Sprite("arriving", arriving, SKRect.Create(Side, Side))).SetParent(hidden);
        hidden.Hide();
        Texture.RestShownOnlyUnder([hidden], kept: []);
        _host.Step();
        Assert.Equal(0, arriving.HeldBytes);

        hidden.Show();
        var sharpening = _stripes.Result.Texture;
        Show(_stripes.Result).SetParent(hidden);
        // One frame at full size only starts the sharpening, which takes several, so the request
        // to rest falls in the middle of it.
        _ = Middle(scale: 1);
        hidden.Hide();
        Texture.RestShownOnlyUnder([hidden], kept: []);
        _ = Middle(scale: 1);
        Assert.Equal(0, sharpening.HeldBytes);
        hidden.Show();
        _ = Grown(frames: 3 * SharpeningFrames); // each in turn
        Assert.Equal((Side, Side), (arriving.Held.Width, sharpening.Held.Width));
    }

    [Fact]
    public void A_picture_freed_while_it_is_decoded_in_full_stays_freed()
    {
        var sprite = _stripes.Result;
        Show(sprite);
        _ = Middle(scale: 1);
        // Released while the full-size rows are still being read. Their arrival must not bring the
        // picture back, so both pixels are the black background; the first would be blue
        // otherwise.
        _stripes.Release();

        Assert.Equal([SKColors.Black, SKColors.Black], Middle(scale: 1));
        Assert.False(sprite.IsLoaded);
    }

    [Theory]
    [InlineData(SKEncodedImageFormat.Png, 601, 599)]
    [InlineData(SKEncodedImageFormat.Webp, 300, 200)] // read whole, as it cannot be read row by row
    public void A_sharpened_picture_has_the_pixels_of_the_file_and_goes_to_the_card_a_strip_at_a_time(SKEncodedImageFormat format, int width, int height)
    {
        var file = Noise(width, height, format);
        _host.Content.Add("Assets/Res/noise.png", file);
        var noise = Assets.Load<Sprite>("Assets/Res/noise.png");
        _host.RunUntil(() => noise.IsDone);
        var texture = noise.Result.Texture;
        Show(noise.Result);
        _ = Middle(scale: 0.5f);
        // Halves round up: 601 gives 301.
        Assert.Equal((width + 1) / 2, texture.Held.Width);

        // Stops as soon as the full width is held; the limit of 20 frames keeps a picture that is
        // not sharpened from looping forever.
        for (var frame = 0; frame < 20 && texture.Held.Width < width; frame++)
            _ = Middle(scale: 1);

        // The file is decoded again for comparison, rather than compared with the bitmap it was
        // made from, so anything the encoding changes does not matter.
        using var expected = Pixels.Decode(file)!;
        using var held = texture.Held.PeekPixels();
        using var wanted = expected.PeekPixels();
        Assert.Equal(width, texture.Held.Width);
        Assert.True(held.GetPixelSpan<byte>().SequenceEqual(wanted.GetPixelSpan<byte>()));
        // A PNG may take at most half of a frame's allowance in one copy. The WebP is read whole
        // and gets a looser limit, 2 * 300 * 200 = 120,000 pixels. The lower bound, one row, shows
        // that a copy was made.
        var largestCopy = format == SKEncodedImageFormat.Png ? UploadQueue.PixelsPerFrame / 2 : 2 * width * height;
        Assert.InRange(Texture.LargestCopyWhileSharpening, width, largestCopy);
    }

    [Fact]
    public void A_decoded_picture_waits_in_line_for_the_card_and_frames_are_drawn_until_it_has_gone_there()
    {
        // Lets the screen settle first, so that the picture in line is the reason for the frame
        // drawn below.
        _host.Step(frames: 3);
        _host.Content.Add("Assets/Res/later.png", Noise(Side, Side, SKEncodedImageFormat.Png));
        var later = Assets.Load<Sprite>("Assets/Res/later.png");
        _host.RunUntil(() => later.IsDone);

        // Though nothing on the screen changed, the frame is drawn for the picture in line, so a level that waits for it goes on.
        _host.Step();
        Assert.False(later.Result.Texture.WaitsForUpload);
    }

    [Fact]
    public void Pictures_grown_at_once_are_sharpened_one_after_another()
    {
        var (stripes, copy) = (_stripes.Result.Texture, "Assets/Res/stripes2.png");
        _host.Content.Add(copy, Noise(Side, Side, SKEncodedImageFormat.Png));
        var other = Assets.Load<Sprite>(copy);
        _host.RunUntil(() => other.IsDone);
        Show(_stripes.Result);
        Show(other.Result);
        _ = Middle(scale: 0.5f);

        List<(int, int)> widths = [];
        // Nine frames leave room for two sharpenings of three frames each. Both pictures are 200
        // wide, so differing widths in a frame mean that one is done and the other is not.
        for (var frame = 0; frame < 3 * SharpeningFrames; frame++)
        {
            _ = Middle(scale: 1);
            widths.Add((stripes.Held.Width, other.Result.Texture.Held.Width));
        }
        Assert.Equal((Side, Side), widths[^1]);
        Assert.Contains(widths, pair => pair.Item1 != pair.Item2); // the second waits for the first
    }

    [Theory]
    [InlineData(200, 150, false)]
    [InlineData(201, 151, true)] // a side of odd length is halved by Skia, from the whole picture
    public void A_picture_decoded_straight_to_half_size_has_the_pixels_of_the_whole_one_halved(int width, int height, bool decodedWhole)
    {
        var png = Noise(width, height, SKEncodedImageFormat.Png);

        using var half = Pixels.DecodeHalved(png, out var size, out var wasWhole)!;
        using var whole = Pixels.Decode(png)!;
        // Takes size and pixel format from the result, so that the bytes can be compared directly.
        // Linear sampling at exactly half size averages blocks of 2 x 2 pixels.
        using var expected = new SKBitmap(half.Info);
        using (var target = expected.PeekPixels())
            whole.ScalePixels(target, new SKSamplingOptions(SKFilterMode.Linear));

        Assert.Equal((new SKSizeI(width, height), (width + 1) / 2, (height + 1) / 2, decodedWhole), (size, half.Width, half.Height, wasWhole));
        using var pixels = half.PeekPixels();
        Assert.True(pixels.GetPixelSpan<byte>().SequenceEqual(expected.GetPixelSpan()));
    }

    private static byte[] Noise(int width, int height, SKEncodedImageFormat format)
    {
        // Seeded with the width, so the same size gives the same picture in each run.
        var random = new Random(width);
        using var bitmap = new SKBitmap(width, height);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
                bitmap.SetPixel(x, y, new SKColor((byte)(x + y), (byte)random.Next(256), (byte)(4 * y), (byte)random.Next(128, 256)));
        }
        using var file = bitmap.Encode(format, 100);
        return file.ToArray();
    }

    private Node Show(Sprite sprite) =>
        new Node("Picture", _host.Stage) { Size = sprite.Size }.Add(new Image { Sprite = sprite }).Node;

    /// <summary>The middle pixels after a few frames at full size: the picture goes to the card a strip in each.</summary>
    private SKColor[] Grown(int frames = SharpeningFrames)
    {
        // Starts at 1 because the return below captures the last frame: 3 frames are two here and
        // one there.
        for (var frame = 1; frame < frames; frame++)
            _ = Middle(scale: 1);
        return Middle(scale: 1);
    }

    private SKColor[] Middle(float scale, float frameTime = TestHost.FrameTime)
    {
        // The step runs inside the capture, so each call advances the game by exactly one frame
        // drawn at this scale. Callers that discard the result want only that.
        using var frame = _host.Display.Capture(() => _host.Step(frameTime: frameTime), scale);
        return [frame.GetPixel(frame.Width / 2, frame.Height / 2), frame.GetPixel(frame.Width / 2 + 1, frame.Height / 2)];
    }
}
