using System.Collections.Concurrent;
using System.Text;
using SkiaSharp;

namespace Askew.Headless;

/// <summary>
/// Files that a test lays over the built content, by their path in it: "Resources/LevelConfig_A.json",
/// "Assets/Res/Decode/key/config.json".
/// </summary>
public sealed class ContentOverlay
{
    /// <summary>Null stands for a file that was taken away.</summary>
    internal ConcurrentDictionary<string, byte[]?> Files { get; } = new();

    public ContentOverlay Add(string path, byte[] bytes)
    {
        Files[path] = bytes;
        return this;
    }

    public ContentOverlay Add(string path, string text) => Add(path, Encoding.UTF8.GetBytes(text));

    /// <summary>A PNG of one colour, white unless another is given.</summary>
    public static byte[] Picture(int width, int height, Color? color = null)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase((color ?? Color.White).ToSkia());
        using var png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    public ContentOverlay AddPicture(string path, int width = 100, int height = 100, Color? color = null) =>
        Add(path, Picture(width, height, color));

    /// <summary>A silent MP3 of about that length.</summary>
    public ContentOverlay AddSound(string path, float seconds = 1)
    {
        // Layer III, mono, 32 kbit/s at 48 kHz: a frame of 96 bytes lasts 24 ms, and all zeroes are silence.
        byte[] frame = [0xFF, 0xFB, 0x14, 0xC0, .. new byte[92]];
        return Add(path, [.. Enumerable.Repeat(frame, (int)MathF.Ceiling(seconds / 0.024f)).SelectMany(bytes => bytes)]);
    }

    public ContentOverlay Remove(string path)
    {
        Files[path] = null;
        return this;
    }
}
