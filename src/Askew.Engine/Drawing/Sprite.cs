using SkiaSharp;

namespace Askew.Engine;

/// <summary>A picture, or a named part of one. Once its picture has been disposed it draws nothing.</summary>
public sealed class Sprite(string name, SKImage texture, SKRect source) : IAsset<Sprite>
{
    /// <summary>In pixels. A file that claims more is refused before any memory is taken for it.</summary>
    public const int LargestSide = 8192;

    public Sprite(string name, SKImage texture) : this(name, texture, new SKRect(0, 0, texture.Width, texture.Height)) { }

    public static string[] Extensions => [".png", ".jpg", ".webp"];

    public string Name => name;

    /// <summary>Owned by whoever loaded it.</summary>
    public SKImage Texture => texture;

    /// <summary>The part of the texture, in pixels from its top left.</summary>
    public SKRect Source => source;

    /// <summary>In pixels, each of which is one canvas unit at natural size.</summary>
    public Vector2 Size => new(source.Width, source.Height);

    /// <summary>The part of the texture as fractions of it, from its bottom left.</summary>
    public Rect Uv { get; } = new(
        source.Left / texture.Width, 1 - source.Bottom / texture.Height,
        source.Width / texture.Width, source.Height / texture.Height);

    public bool IsLoaded => texture.Handle != 0;

    public static Sprite Decode(AssetFile file) =>
        new(file.Name, file.Own(DecodeTexture(file.Bytes) ?? throw new DataException($"{file.Address}: not a picture")));

    /// <summary>The pixels of a PNG, JPEG, WebP or BMP file, for the caller to dispose; null if damaged or too large.</summary>
    public static SKImage? DecodeTexture(byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= LargestSide, Height: <= LargestSide } })
            return null;

        using var bitmap = new SKBitmap();
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        if (!bitmap.TryAllocPixels(info) || codec.GetPixels(info, bitmap.GetPixels()) != SKCodecResult.Success)
            return null;
        bitmap.SetImmutable();
        return SKImage.FromBitmap(bitmap);
    }
}
