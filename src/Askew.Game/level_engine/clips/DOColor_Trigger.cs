/*
 * Makes the tint of the object's Image the property that TweenClip animates: the base captures it
 * as the start, tweens it to EndColor and puts it back on a stop.
 */
namespace Askew.Game.Triggers;

/// <summary>Tints or fades its object's image.</summary>
public sealed class DOColor_Trigger : TweenClip
{
    public Color StartColor;
    public Color EndColor = Color.White;

    public override ClipAnimationType animType => ClipAnimationType.Color;

    public Image Image => field ??= Node.Require<Image>();

    /// <summary>"#RRGGBBAA".</summary>
    public string GetStartColor() => StartColor.ToHtml();

    public override void RestartValue() => EndColor = Image.Color;

    /// <summary>
    /// Unlike the end values of the other tweens, this key is required; a record without it fails
    /// to apply.
    /// </summary>
    private protected override void MapEnd(RecordMap map) => map["endColor"].Bind(ref EndColor);

    private protected override void CaptureStart() => StartColor = Image.Color;

    private protected override void RestoreStart() => Image.Color = StartColor;

    private protected override ClipRecord WithStart(ClipRecord clip) => clip with { Color = StartColor };

    private protected override Tween CreateTween() => Image.TintTo(EndColor, duration);
}
