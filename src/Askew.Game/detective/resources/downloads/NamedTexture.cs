using SkiaSharp;

namespace KXDetective;

/// <summary>Decoded pixels that belong to whoever holds this.</summary>
public sealed record NamedTexture(string Name, SKImage Pixels) : IDisposable
{
    public void Dispose() => Pixels.Dispose();
}
