using SkiaSharp;

namespace Askew.Desktop;

/// <summary>The picture that the system shows for the game's window.</summary>
internal static class WindowIcon
{
    /// <summary>Decodes it in the layout that SDL takes. Any thread may; none when the file is missing or unreadable.</summary>
    public static SKBitmap? Read(string picture)
    {
        using var file = SKCodec.Create(picture);
        if (file is null)
            return null;
        var format = new SKImageInfo(file.Info.Width, file.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        return SKBitmap.Decode(file, format);
    }
}
