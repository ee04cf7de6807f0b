/*
 * Extends Random with draws that repeat for a seed only while the calls keep their order and
 * number.
 */
namespace Askew.Tests.Endurance;

/// <summary>Seeded choices.</summary>
internal static class Chances
{
    extension(Random random)
    {
        public bool OneIn(int times) => random.Next(times) == 0;

        public T OneOf<T>(IReadOnlyList<T> items) => items[random.Next(items.Count)];

        public float Between(float min, float max) => float.Lerp(min, max, random.NextSingle());
    }
}
