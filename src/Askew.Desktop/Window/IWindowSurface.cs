using SkiaSharp;

namespace Askew.Desktop;

/// <summary>A way of getting pixels into a window.</summary>
internal interface IWindowSurface : IDisposable
{
    GraphicsDriver Driver { get; }

    /// <summary>A canvas over the whole window, which is now that many pixels large.</summary>
    SKCanvas Begin(SKSizeI size);

    void Present();
}

internal sealed record GraphicsDriver(string Kind, string Name, string Vendor);
