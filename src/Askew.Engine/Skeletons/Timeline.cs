namespace Askew.Engine;

/// <param name="Time">Seconds from the start of the animation.</param>
/// <param name="Value">The value at that time.</param>
/// <param name="Ease">Shapes the way to the next key; null holds the value until then.</param>
internal readonly record struct Keyframe<T>(float Time, T Value, Ease? Ease);

/// <summary>The keys of one property, in order of time. The first holds before them and the last after them.</summary>
internal sealed class Timeline<T>(Keyframe<T>[] keys, Func<T, T, float, T> blend)
{
    public IEnumerable<T> Values => keys.Select(key => key.Value);

    public T At(float time)
    {
        var index = 0;
        while (index + 1 < keys.Length && keys[index + 1].Time <= time)
            index++;

        var key = keys[index];
        if (key.Ease is not { } ease || time <= key.Time || index + 1 == keys.Length)
            return key.Value;
        var next = keys[index + 1];
        return blend(key.Value, next.Value, ease.Evaluate((time - key.Time) / (next.Time - key.Time)));
    }
}
