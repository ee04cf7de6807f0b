namespace Askew.Engine;

/// <summary>The engine's seeded random source. Main thread only.</summary>
public static class Rng
{
    /// <summary>
    /// From <paramref name="min"/> up to but not including <paramref name="max"/>; an empty range gives the minimum.
    /// </summary>
    public static int Range(int min, int max) => max <= min ? min : Runtime.Current.Random.Next(min, max);

    public static float Range(float min, float max) => float.Lerp(min, max, Runtime.Current.Random.NextSingle());
}
