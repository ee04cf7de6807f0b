namespace Askew.Game.Triggers;

/// <summary>Remembers where and when the finger came down, and tells at its release whether that was a tap or a slide.</summary>
public class PressRecogniser
{
    /// <summary>How far a tap may travel, in screen pixels squared.</summary>
    private const float clickDis = 100;

    /// <summary>How long a tap may last, in seconds.</summary>
    private const float clickIntervalTime = 1;

    private float _pressDownTime;

    /// <summary>Where the first finger's gesture began: at the last press, or when a slide of several fingers began.</summary>
    public Vector2 beginPos { get; set; }

    public bool IsTap => Travel.LengthSquared() <= clickDis && Time.Elapsed - _pressDownTime <= clickIntervalTime;

    private Vector2 Travel => Input.PointerPosition - beginPos;

    public void OnPressed() => (beginPos, _pressDownTime) = (Input.PointerPosition, Time.Elapsed);

    public void Reset() => _pressDownTime = 0;

    public virtual void CheckAction_Slide(LiveEvent live)
    {
        var slide = live.Event;
        if (slide.slideDir.IsCoveredBy(Travel, slide.slideDis) && IsWithinAngle(slide))
            live.FireOnce();
    }

    private bool IsWithinAngle(TriggerEvent slide)
    {
        if (slide.slideAngle == 0)
            return true;

        var deviation = Math.Abs(slide.slideDir.Signs().DegreesTo(Travel));
        var within = deviation <= slide.slideAngle;
        if (slide.slideDir.IsDiagonal())
            Log.Info($"方向角度 => LowerLeft:{deviation:F1}° 判定结果:{within}");
        return within;
    }
}
