namespace Askew.Game;

/// <summary>Draws an index with a chance in proportion to its weight. When no weight is positive, the first is drawn.</summary>
internal static class WeightedPick
{
    /// <returns>The index, the roll from 1 to the total that chose it, and that total.</returns>
    public static (int Index, int Roll, int Total) Draw(IReadOnlyList<int> weights)
    {
        var total = weights.Sum();
        var roll = Rng.Range(1, total + 1);
        for (int i = 0, sum = 0; i < weights.Count; i++)
        {
            sum += weights[i];
            if (weights[i] != 0 && sum >= roll)
                return (i, roll, total);
        }
        return (0, roll, total);
    }

    public static int Draw(IReadOnlyList<int> weights, IReadOnlyList<float> factors)
    {
        float[] shares = [.. weights.Zip(factors, (weight, factor) => weight * factor)];
        var roll = Rng.Range(0, shares.Sum());
        var sum = 0f;
        for (var i = 0; i < shares.Length; i++)
        {
            sum += shares[i];
            if (roll < sum || FloatCompare.NearlyEqual(roll, sum))
                return i;
        }
        return 0;
    }
}
