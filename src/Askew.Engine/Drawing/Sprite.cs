using SkiaSharp;

namespace Askew.Engine;

/// <summary>A picture, or a named part of one. Once its picture has been disposed it draws nothing.</summary>
public sealed class Sprite(string name, Texture texture, SKRect source) : IAsset<Sprite>
{
    /// <summary>All of a picture that stays the caller's to dispose.</summary>
    public Sprite(string name, SKImage pixels) : this(name, new Texture(pixels)) { }

    private Sprite(string name, Texture texture) : this(name, texture, SKRect.Create(texture.Size)) { }

    public static string[] Extensions => [".png", ".jpg", ".webp"];

    public string Name => name;

    /// <summary>Owned by whoever loaded it.</summary>
    public Texture Texture => texture;

    /// <summary>The part of the texture, in pixels from its top left.</summary>
    public SKRect Source => source;

    /// <summary>In pixels, each of which is one canvas unit at natural size.</summary>
    public Vector2 Size => new(source.Width, source.Height);

    /// <summary>The part of the texture as fractions of it, from its bottom left.</summary>
    public Rect Uv { get; } = new(
        source.Left / texture.Size.Width, 1 - source.Bottom / texture.Size.Height,
        source.Width / texture.Size.Width, source.Height / texture.Size.Height);

    public bool IsLoaded => texture.IsLoaded;

    /// <summary>Read on the main thread, the picture is decoded on another, and only its size is known at once.</summary>
    public static Sprite Decode(AssetFile file) =>
        new(file.Name, file.Own((file.IsOnMainThread ? Texture.DecodeLater(file.Bytes) : Texture.Decode(file.Bytes))
            ?? throw new DataException($"{file.Address}: not a picture")));
}
