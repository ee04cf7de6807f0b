/*
 * Checks how the loading bar counts up, where it stops and when it closes. Each test opens
 * UILoading with a target, a rate and an interval, steps the game frame by frame through Readings,
 * and compares the percentages that were seen.
 */
namespace Askew.Tests.Shell;

public sealed class LoadingBarTests
{
    [Fact]
    public void The_bar_holds_until_it_is_given_a_last_stretch_and_then_closes_itself()
    {
        using var game = ProbeWindow.StartGameWith();
        // The bar climbs 30 at a time and stops at its target, so the step after 90 gives 97 and
        // not 120.
        var loading = game.Open<UILoading>(WindowID.Loading, new LoadingContext { progress = 97, rate = 30, interval = 0.01f });
        Assert.Equal(["0%", "30%", "60%", "90%", "97%"], Readings(game, loading, 3));
        Assert.True(UILoading.IsLoading && !loading.LoadOver);

        loading.UpdateData(100, useLast: false, interval: 0.05f, rate: 1);
        Assert.Equal(["97%", "98%", "99%", "100%"], Readings(game, loading, 0.3f));
        // LoadOver turns true at 100, while the window is still open; it closes shortly
        // afterwards.
        Assert.True(UILoading.IsLoading && loading.LoadOver);

        game.RunUntilClosed(WindowID.Loading, within: 0.5f);
        Assert.True(!UILoading.IsLoading && loading.LoadOver);
    }

    [Fact]
    public void A_bar_that_aims_past_the_end_finishes_by_itself_at_one_hundred()
    {
        using var game = ProbeWindow.StartGameWith();
        var loading = game.Open<UILoading>(WindowID.Loading, new LoadingContext { progress = 120, rate = 55, interval = 0 });
        // The second step would reach 110 but is cut to 100, although the target is 120.
        Assert.Equal(["0%", "55%", "100%"], Readings(game, loading, 0.7f));
        Assert.False(UILoading.IsLoading);
    }

    private static List<string> Readings(TestGame game, UILoading loading, float seconds)
    {
        List<string> readings = [];
        // Reads before each step, so the opening text is included. Repeats are dropped, so a bar
        // that fell back to an earlier value would not show.
        for (var time = 0f; time < seconds; time += TestHost.FrameTime)
        {
            readings.Add(loading.m_ProgressText.Text);
            game.Step();
        }
        return [.. readings.Distinct()];
    }
}
