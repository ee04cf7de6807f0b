namespace Askew.Engine;

/// <summary>The standard easing functions. The numbers are stored in level files.</summary>
public enum Ease
{
    /// <summary>Eases as <see cref="OutQuad"/>, as does every number without a name here.</summary>
    Unset,
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InElastic,
    OutElastic,
    InOutElastic,
    InBack,
    OutBack,
    InOutBack,
    InBounce,
    OutBounce,
    InOutBounce,

    /// <summary>The flash eases flash once: this one is linear, the other three are quadratic.</summary>
    Flash,
    InFlash,
    OutFlash,
    InOutFlash,
}
