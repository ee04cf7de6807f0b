/*
 * Tests the two hint windows: UILevelTip, a list with one row for each step, and UILevelTipS,
 * which unfolds one or two cards. Some tests open them from a level with OpenHints, others
 * directly with a LevelTipContext, which allows step counts and texts that no test level has. A
 * hint is revealed for an owned prop or for a video, and Rows turns the list into text, colour and
 * weight so that whole rows can be compared.
 */
using static Askew.Tests.LevelPlay.Popups.PopupPlay;

namespace Askew.Tests.LevelPlay.Popups;

public sealed class HintWindowTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(0)]
    public void The_first_hidden_hint_is_revealed_for_a_prop_or_else_a_video(int owned)
    {
        using var game = PlayOnline("a");
        PropsHelper.ChangeHint(owned, force: true);
        game.TapObjects("step0");
        var list = OpenHints(game);
        // Step0 is done, so its hint is readable. The second row is the current one and stands out
        // by its colour, while the third is not even bold, because its turn has not come.
        Assert.Equal(
            [Row("1.First", "5D450E"), Row("2.Still a secret", "FF1C1C"), Row("3.Still a secret", "C4A96A", bold: false)],
            Rows(list));
        // Just one way to pay is offered: the prop button if a hint is owned, otherwise the video
        // with the shop beside it.
        Assert.Equal((owned > 0, owned == 0), (list.m_UseGlassBtn.IsRunning, list.m_ShopBtn.IsRunning));

        if (owned > 0)
            game.Tap(list.m_UseGlassBtn);
        else
            game.WatchVideo(list.m_AdItem);
        game.RunUntilShown(WindowID.UseProp, within: 1);
        game.Run(FlightSeconds);
        Assert.Equal(Row("2.Second", "23BA13"), Rows(list)[1]);
        Assert.Equal(("Second", false, 0), (list.m_DesText.Text, list.m_BtnRoot.Active, PropsHelper.GetHint()));
        // Both cases end with the same reports, one hint gained and one spent, and with none left.
        Assert.Equal(["magnitier 1 ad_no_magnitier"], game.PropReports("res_get"));
        Assert.Equal(["magnitier 1 unlock_hint"], game.PropReports("res_use"));

        // Until its step is done it is shown again, and no other is for sale.
        game.Tap(list.m_CloseBtn);
        OpenHints(game);
        Assert.Equal(("Second", true, false), (list.m_DesText.Text, list.m_DesText.IsRunning, list.m_BtnRoot.Active));
    }

    [Fact]
    public void Hints_that_arrive_while_the_list_is_open_replace_the_video()
    {
        using var game = PlayOnline("a");
        PropsHelper.ChangeHint(0, force: true);
        var list = OpenHints(game);
        // The list is already open, so it has to follow the count by itself and swap the video for
        // the prop button.
        PropsHelper.ChangeHint(5);
        Assert.True(list.m_UseGlassBtn.IsRunning);
        Assert.False(list.m_AdItem.m_HasAdBtn.IsRunning || list.m_ShopBtn.IsRunning);
    }

    [Fact]
    public void A_short_level_sells_its_hints_one_after_another()
    {
        using var game = PlayOnline("short");
        PropsHelper.ChangeHint(3, force: true);
        // No step is done between the sales, and still each opening offers the next hint, unlike
        // the longer level, which sells none until the revealed one has been used.
        foreach (var hint in new[] { "First", "Second", "Third" })
        {
            var list = OpenHints(game);
            game.Tap(list.m_UseGlassBtn);
            Assert.Equal(hint, list.m_DesText.Text);
            game.Tap(list.m_CloseBtn);
        }
        // With all three sold, the window keeps showing the last one.
        Assert.Equal("Third", OpenHints(game).m_DesText.Text);
    }

    [Fact]
    public void A_long_list_scrolls_to_the_current_row_and_its_rows_serve_a_shorter_one()
    {
        using var game = PlayOnline("a");
        // Steps 0 to 10 of twelve are done, which makes the last row, index 11, the current one.
        var done = Enumerable.Range(0, 11).ToDictionary(step => step, _ => true);
        var tips = new Dictionary<int, string> { [0] = "One\ntwo\nthree" };
        LevelTipContext Hints(int steps) => new() { stepNum = steps, tips = tips, unlock = done, complete = done };

        var list = game.Open<UILevelTip>(WindowID.LevelTip, Hints(12));
        var rows = list.Node.GetAllBelow<TipItem>();
        // The three-line hint makes its row as high as the text plus 20, while a row with one line
        // keeps the height of 80.
        Assert.Equal((rows[0].m_Text.PreferredSize(Axis.Vertical) + 20, 80), (rows[0].Node.Size.Y, rows[1].Node.Size.Y));
        // Row 11 would lie below the visible part, so the list must have scrolled to it on
        // opening.
        Assert.True(list.m_List.Viewport.ContainsScreenPoint(((Spot)rows[11]).Position));
        Assert.Equal(1, list.m_ScrollbarCg.Alpha);

        game.Open<UILevelTip>(WindowID.LevelTip, Hints(2));
        // The two rows must be the first two objects of the longer list, used again, with the
        // other ten gone from view. Two rows need no scrollbar, and with both done nothing is for
        // sale.
        Assert.Equal(rows[..2], list.Node.GetAllBelow<TipItem>());
        Assert.Equal((0, false), (list.m_ScrollbarCg.Alpha, list.m_BtnRoot.Active));
    }

    /// <summary>
    /// The stages are the texts visible after each reveal. A single hint is titled without a
    /// number, and the title of the second card appears only when the first hint is open.
    /// </summary>
    [Theory]
    [InlineData(1, "Hint", "Hint A")]
    [InlineData(2, "Hint1", "Hint1 A Hint2", "Hint1 A Hint2 B")]
    public void The_two_hint_window_unfolds_a_hint_at_a_time(int steps, params string[] stages)
    {
        using var game = PlayOnline("a");
        PropsHelper.ChangeHint(1, force: true);
        List<int> revealed = [];
        var window = game.Open<UILevelTipS>(WindowID.LevelTipS, new LevelTipContext
        {
            stepNum = steps,
            tips = new Dictionary<int, string> { [0] = "A", [1] = "B" },
            unlock = [],
            complete = new Dictionary<int, bool>(),
            unlockAction = revealed.Add,
        });
        // Hidden cards are left out, so the text shows how far the window has unfolded.
        string Shown() => string.Join(' ', window.m_Cards.Where(card => card.Active)
            .SelectMany(card => card.GetAllBelow<Label>()).Select(label => label.Text));

        Assert.Equal(stages[0], Shown());
        game.Tap(window.m_UseGlassBtn);
        Assert.Equal(stages[1], Shown());
        // The only prop went on the first hint, so the second has to be paid for with a video.
        if (steps == 2)
            game.WatchVideo(window.m_AdItem);
        game.RunUntil(() => !window.m_BtnRoot.Active, within: 1);
        Assert.Equal(stages[^1], Shown());
        // The callback gets each step's index once, in order, which is how the level learns what
        // was bought.
        Assert.Equal(Enumerable.Range(0, steps), revealed);
    }

    private static UILevelTip OpenHints(TestGame game)
    {
        game.Tap(game.Level.m_TipBtn);
        return game.Await<UILevelTip>(WindowID.LevelTip);
    }

    private static (string, Color, bool) Row(string text, string color, bool bold = true) => (text, color.ToColor(), bold);

    private static List<(string, Color, bool)> Rows(UILevelTip list) =>
        [.. list.Node.GetAllBelow<TipItem>().Select(row => (row.m_Text.Text, row.m_Text.Color, row.m_Text.Bold))];
}
