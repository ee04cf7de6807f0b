using SkiaSharp;

namespace Askew.Tests.Engine;

/// <summary>Pictures in a window of half the screen's size.</summary>
public sealed class TextureTests : IDisposable
{
    private const string Address = "Assets/Res/stripes.png";
    private const int Side = 200;

    private readonly TestHost _host = new();
    private readonly AssetHandle<Sprite> _stripes;

    // One-pixel stripes, red and black on the left and blue and black on the right: halving them evens them out.
    public TextureTests()
    {
        using var bitmap = new SKBitmap(Side, Side);
        for (var x = 0; x < Side; x++)
            bitmap.Erase(x % 2 == 1 ? SKColors.Black : x < Side / 2 ? SKColors.Red : SKColors.Blue, SKRectI.Create(x, 0, 1, Side));
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        _host.Content.Add(Address, png.ToArray());
        _host.Display.Scale = 0.5f;
        _stripes = Assets.Load<Sprite>(Address);
        _host.RunUntil(() => _stripes.IsDone);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_picture_is_held_at_half_size_and_in_full_once_the_window_has_grown()
    {
        var texture = _stripes.Result.Texture;
        Show(new Sprite("right half", texture, SKRect.Create(Side / 2, 0, Side / 2, Side)));

        Assert.All(Middle(scale: 0.5f), pixel => Assert.True(pixel is { Red: 0, Blue: > 120 and < 135 }, $"{pixel}"));
        Assert.Equal((Side / 2, Side), (texture.Held.Width, texture.Size.Width));

        _ = Middle(scale: 1);
        Assert.Equal([SKColors.Blue, SKColors.Black], Middle(scale: 1));
    }

    [Fact]
    public void A_sharpened_picture_goes_back_to_half_size_once_it_has_been_shown_small_for_a_while()
    {
        var texture = _stripes.Result.Texture;
        Show(_stripes.Result);
        _ = Middle(scale: 1);
        Assert.Equal([SKColors.Blue, SKColors.Black], Middle(scale: 1));

        // A moment at a small size, such as a bounce, does not halve it.
        for (var frame = 0; frame < 10; frame++)
            _ = Middle(scale: 0.5f);
        Assert.Equal(Side, texture.Held.Width);
        _ = Middle(scale: 1);

        for (var frame = 0; frame < 40; frame++)
            _ = Middle(scale: 0.5f);
        Assert.Equal(Side / 2, texture.Held.Width);
        Assert.All(Middle(scale: 0.5f), pixel => Assert.True(pixel is { Red: 0, Blue: > 120 and < 135 }, $"{pixel}"));
    }

    [Fact]
    public void A_picture_that_is_not_drawn_rests_and_is_decoded_again_when_woken_or_drawn()
    {
        var (texture, hidden) = (_stripes.Result.Texture, new Node("Hidden", _host.Stage));
        Show(_stripes.Result).SetParent(hidden);
        _ = Middle(scale: 0.5f);
        var held = texture.HeldBytes;

        // Drawn in the frame after the call, it stays; not drawn in it, it rests.
        Texture.RestUnseen();
        _ = Middle(scale: 0.5f);
        Assert.Equal(held, texture.HeldBytes);
        Texture.RestUnseen();
        hidden.Hide();
        _ = Middle(scale: 0.5f);
        Assert.Equal(0, texture.HeldBytes);

        Texture.WakeAll();
        _host.Step();
        Assert.Equal(held, texture.HeldBytes);

        Texture.RestUnseen();
        _ = Middle(scale: 0.5f);
        hidden.Show();
        Assert.All(Middle(scale: 0.5f), pixel => Assert.True(pixel is { Red: 0, Blue: > 120 and < 135 }, $"{pixel}"));
    }

    [Fact]
    public void A_picture_freed_while_it_is_decoded_in_full_stays_freed()
    {
        var sprite = _stripes.Result;
        Show(sprite);
        _ = Middle(scale: 1);
        _stripes.Release();

        Assert.Equal([SKColors.Black, SKColors.Black], Middle(scale: 1));
        Assert.False(sprite.IsLoaded);
    }

    private Node Show(Sprite sprite) =>
        new Node("Picture", _host.Stage) { Size = sprite.Size }.Add(new Image { Sprite = sprite }).Node;

    private SKColor[] Middle(float scale)
    {
        using var frame = _host.Capture(scale);
        return [frame.GetPixel(frame.Width / 2, frame.Height / 2), frame.GetPixel(frame.Width / 2 + 1, frame.Height / 2)];
    }
}
