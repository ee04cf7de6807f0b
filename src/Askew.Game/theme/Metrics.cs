namespace Askew.Game;

/// <summary>The theme's measures, in canvas units.</summary>
public static class Metrics
{
    public const float Outline = 6;
    public const float Lip = 14;
    public const float Gap = 32;
    public const float SmallGap = 16;
    public const float Margin = 40;

    public const float PanelRadius = 64;
    public const float CardRadius = 36;

    /// <summary>More than any box is high, which rounds its ends fully.</summary>
    public const float PillRadius = 999;

    public const float DialogWidth = 900;
    public const float DialogPadding = 60;
    public const float DialogInnerWidth = DialogWidth - 2 * DialogPadding;
    public const float ButtonWidth = 560;
    public const float ButtonHeight = 144;
    public const float IconButtonSize = 132;
    public const float IconSize = 88;
}
