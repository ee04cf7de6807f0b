namespace Askew.Sandbox;

/// <summary>The stand-ins' colours: cool and plain, so that a sheet is never taken for part of the game.</summary>
internal static class Tones
{
    public static Color Slate => Color.Rgb(0x1F2937);
    public static Color Steel => Color.Rgb(0x556274);
    public static Color Mist => Color.Rgb(0xDCE3EC);
    public static Color Fog => Color.Rgb(0xF1F4F8);
    public static Color Accent => Color.Rgb(0x2F6FED);
    public static Color Amber => Color.Rgb(0xFFC53D);
    public static Color Mint => Color.Rgb(0x4CD4A0);
}
