/*
 * Builds pools whose new effects are spawned and given their stars before they join, and whose
 * free ones are told by CanShow.
 */
using KXDetective;

namespace Askew.Game;

/// <summary>Pools of the star effects, with the number of stars that both game modes use.</summary>
internal static class StarPools
{
    private const int StarType = 1;
    /// <summary>
    /// At the default flyTime of 0.6, one star lights every 0.03 seconds.
    /// </summary>
    private const int TrailStars = 20;
    private const int BurstStars = 7;
    private const float BurstRadius = 100;

    public static EffectPool<MoveAnim> Trails(Func<MoveAnim> spawn) => Of(spawn, trail => trail.Init(StarType, TrailStars));

    public static EffectPool<BoomAnim> Bursts(Func<BoomAnim> spawn) =>
        Of(spawn, burst => burst.Init(StarType, BurstStars, BurstRadius));

    private static EffectPool<T> Of<T>(Func<T> spawn, Action<T> init) where T : StarEffect => new(
        () =>
        {
            var effect = spawn();
            // CanShow starts false and is set by the hide that ends init; without it, effects made
            // by Fill would count as busy.
            init(effect);
            return effect;
        },
        static effect => effect.CanShow);
}
