using SkiaSharp;

namespace Askew.Engine;

public interface IDisplay
{
    /// <summary>The screen as the game sees it, in pixels. The surface behind it may have any resolution.</summary>
    Vector2 Size { get; }

    /// <summary>Pixels of the surface to one of the screen, as last seen. Safe on any thread.</summary>
    float Scale { get; }

    /// <summary>The part of the screen free of notches and system bars; origin bottom left.</summary>
    Rect SafeArea { get; }

    /// <summary>True when the last frame was lost (a resize, an uncovering) and must be drawn again.</summary>
    bool NeedsRedraw { get; }

    /// <summary>A black canvas, transformed and clipped so that (0, 0) at its top left to <see cref="Size"/> is the screen.</summary>
    SKCanvas BeginFrame();

    void EndFrame();
}
