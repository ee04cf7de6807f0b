/*
 * Checks the visual effects inside a started game: flying props, star effects, tap effects and the
 * pulsing badge. Callbacks and events append words to _seen, so one list shows what was reported,
 * how often and in which order. Nothing moves until the game is run, so each test starts effects,
 * advances time by fixed amounts and looks at the list and at the images still visible.
 */
using KXDetective;

namespace Askew.Tests.Core;

public sealed class EffectTests : IDisposable
{
    private readonly TestGame _game = TestGame.Start();
    private readonly List<string> _seen = [];

    private static EffectMgr Effects => EffectMgr.I;

    private static List<Image> Visible => Effects.Node.GetAllBelow<Image>();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// The hints land at about 0.1 s intervals: none by 0.85 s, then one more by 0.95, 1.05 and
    /// 1.15 s. The list must still be empty at 1.05 s, when two have landed, and hold both reports
    /// at 1.35 s.
    /// </summary>
    [Fact]
    public void Each_landing_prop_is_credited_and_the_last_ends_the_flight()
    {
        var owned = PropsHelper.GetHint();
        FlyHints(3);
        List<int> gains = [];
        foreach (var seconds in (float[])[0.85f, 0.1f, 0.1f, 0.1f])
        {
            Assert.Empty(_seen);
            _game.Run(seconds);
            gains.Add(PropsHelper.GetHint() - owned);
        }
        _game.Run(0.2f);

        Assert.Equal([0, 1, 2, 3], gains);
        Assert.Equal(["complete", "over Hint"], _seen);
        Assert.Empty(Visible);
    }

    /// <summary>
    /// Kills the flight once soon after its start and once at 0.95 s, when the three-hint flight
    /// above has its first landing. The total must be exactly 12 either way, so hints still in the
    /// air are credited and landed ones are not credited twice.
    /// </summary>
    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.95f)]
    public void Killing_all_tweens_frees_every_effect_and_still_credits_the_props(float after)
    {
        var owned = PropsHelper.GetHint();
        FlyHints(12);
        _game.Run(after);
        // These three are cut off while running, and their callbacks must not be heard: the final
        // list holds just the two reports of the hint flight.
        Effects.PlayStarMoveParticle(1, Vector2.Zero, Vector2.One, () => _seen.Add("trail"));
        Effects.PlayStarBoomParticle(1, Vector2.Zero, () => _seen.Add("burst"));
        Effects.PlayFlyOnePropAnim(PropType.Timer, new(100), Vector3.Zero, Vector3.One, () => _seen.Add("timer"));
        _game.Step();

        Tweens.KillAll();
        _game.Run(0.1f);

        Assert.Empty(Visible);
        Assert.All(Effects.Node.GetAllBelow<StarEffect>(), effect => Assert.True(effect.CanShow));
        Assert.Equal(owned + 12, PropsHelper.GetHint());
        // Three more seconds would bring out a delayed callback that had outlived the kill.
        _game.Run(3);
        Assert.Equal(["complete", "over Hint"], _seen);
    }

    [Fact]
    public void Star_effects_report_once_and_are_then_reused()
    {
        var objects = 0;
        for (var round = 0; round < 2; round++)
        {
            _seen.Clear();
            for (var i = 0; i < 3; i++)
            {
                Effects.PlayStarMoveParticle(0.8f, Vector2.Zero, new(3), () => _seen.Add("trail"));
                Effects.PlayStarBoomParticle(1, Vector2.Zero, () => _seen.Add("burst"));
                Effects.PlayStarBommAnim(1, Vector2.Zero, () => _seen.Add("skeleton"));
            }
            _game.Run(0.55f);
            Assert.Empty(_seen);
            _game.Run(0.45f);

            // Sorted because the order among the effects does not matter. The skeleton callbacks
            // must not have run within this second.
            Assert.Equal(["burst", "burst", "burst", "trail", "trail", "trail"], _seen.Order());
            Assert.Empty(Visible);
            if (round == 0)
                objects = Effects.Node.Children.Count;
        }
        // The second round shows as many effects as the first, so an unchanged number of children
        // means that the nodes were reused.
        Assert.Equal(objects, Effects.Node.Children.Count);
    }

    [Fact]
    public void Twinkling_reuses_its_stars_until_it_is_hidden()
    {
        var twinkle = EffectTemplates.Stars<TwinkleAnim>();
        twinkle.Node.SetParent(Effects.Node);
        twinkle.Init(1, 3, 50);
        twinkle.Show(Vector2.Zero);
        _game.Run(5);
        Assert.InRange(twinkle.Node.Children.Count, 8, 11);
        Assert.All(twinkle.Node.Children, star => Assert.InRange(star.AnchoredPosition.Length(), 0, 50));

        twinkle.Hide(null);
        _game.Run(1);
        Assert.Empty(Visible);
    }

    /// <summary>
    /// The effects are compared by screen position and in order of pressing, so four quick taps
    /// need four effects visible at once. Muting takes away the click but not the effect, and half
    /// a second later the effects are gone.
    /// </summary>
    [Theory]
    [InlineData(false, 4)]
    [InlineData(true, 0)]
    public void Every_press_shows_a_tap_effect_and_clicks_unless_sound_is_off(bool mute, int clicks)
    {
        var taps = GameManager.I.clickEffect.Node;
        AudioManager.I.SwitchSoundState(mute);
        Vector2[] spots = [new(2, 200), new(2, 400), new(2, 600), new(2, 800)];
        foreach (var spot in spots)
            _game.Tap(spot);

        var shown = taps.GetAllBelow<Skeleton>().Select(effect => Camera.WorldToScreen(effect.Node.WorldPosition));
        Assert.Equal(spots, shown.Select(Vector2.Round));
        Assert.Equal(clicks, _game.Speaker.Heard.Count(sound => sound == "click"));
        _game.Run(0.5f);
        Assert.Empty(taps.GetAllBelow<Skeleton>());
    }

    [Fact]
    public void A_badge_pulses_while_shown_and_starts_over_at_full_size()
    {
        var badge = new Node("Badge", _game.Stage).Has(new RedDotEffect());
        List<float> scales = [];
        for (var pass = 0; pass < 2; pass++)
        {
            scales.Add(badge.Scale.X);
            _game.Run(1);
            scales.Add(badge.Scale.X);
            // Hiding comes half a second after the 0.7 reading, so the size of 1 read right after
            // Show comes from starting over, not from the pulse having ended there.
            _game.Run(0.5f);
            badge.Hide();
            _game.Run(1);
            badge.Show();
        }
        scales.Add(badge.Scale.X);

        Assert.Equal([1, 0.7f, 1, 0.7f, 1], scales.Select(scale => MathF.Round(scale, 2)));
    }

    /// <summary>
    /// Callers read GetHint before this call, as their baseline. The temporary hints are set aside
    /// before the flight begins and do not raise GetHint by themselves; the landings do.
    /// </summary>
    private void FlyHints(int count)
    {
        EventBus.Subscribe<PropAnimShowOverEvent>(over => _seen.Add($"over {over.propType}"));
        PropsHelper.ChangeTempHint(count);
        var (source, counter) = (new Node("Source", _game.Stage), new Node("Counter", _game.Stage));
        counter.AnchoredPosition = new(400, 800);
        Effects.PlayFlyPropsAnim(count, PropType.Hint, source, counter, minusProp: true, () => _seen.Add("complete"));
    }
}
