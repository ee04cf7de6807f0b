namespace Askew.Engine;

/// <summary>How a <see cref="Canvas"/> finds the size of its unit on the screen.</summary>
public enum ScaleMode
{
    /// <summary>
    /// The screen is as wide as the reference size, or as tall, or a blend: see <see cref="Canvas.MatchHeight"/>.
    /// </summary>
    MatchWidthOrHeight,

    /// <summary>The whole reference size fits on the screen.</summary>
    Expand,

    /// <summary>The reference size covers the whole screen.</summary>
    Shrink,

    /// <summary>A unit is <see cref="Canvas.FixedScale"/> pixels.</summary>
    ConstantPixelSize,

    /// <summary>
    /// A unit is as long on any screen as <see cref="Canvas.FixedScale"/> pixels at <see cref="Canvas.ReferenceDpi"/>.
    /// </summary>
    ConstantPhysicalSize,
}
