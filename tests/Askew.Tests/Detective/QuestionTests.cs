/*
 * Plays small cases from TestCases and checks what the player sees and what is saved: the order of
 * questions, hints, videos, the clock, the bubble for wrong answers and recovery from failed
 * saves. A test builds a case with Of, starts it with Begin, taps objects by name and runs the
 * game until a question or window appears. Reopen and Restart then reveal what really reached the
 * save. In case "a" the key answers the first question, the hat and boot the second, and the cat
 * the third.
 */
using KXDetective;
using static Askew.Tests.Detective.TestCases;

namespace Askew.Tests.Detective;

public sealed class QuestionTests
{
    [Fact]
    public void A_find_that_could_not_be_saved_is_there_to_be_found_again()
    {
        using var game = Of("a").Begin();
        game.Case.Tap("key", "hat");
        game.ExpectError("DelInfo");
        // Only paths containing DelInfo fail, so other files, such as the scene, can still be
        // written and may run ahead of the recorded finds.
        game.Disk.Fails = (_, path) => path.Contains("DelInfo", StringComparison.Ordinal);
        game.Case.Tap("boot");
        game.RunUntilAsked("Third?");

        var again = game.Reopen();

        // The hat was recorded before the failure and the boot was not. The second question
        // therefore returns, with the boot back in the scene so that it can still be answered.
        Assert.Equal(("Second?", true), (again.Case.PanelText, again.Object("boot").Active));
    }

    [Fact]
    public void Finds_that_could_not_be_saved_are_there_to_be_found_again_beside_a_saved_scene()
    {
        using var game = Of("a").Begin();
        game.Case.Tap("key");
        // Reaching the second question first means that both of its finds fall into the time when
        // saving fails.
        game.RunUntilAsked("Second?");
        game.ExpectError("DelInfo");
        game.Disk.Fails = (_, path) => path.Contains("DelInfo", StringComparison.Ordinal);
        game.Case.Tap("hat", "boot");
        game.RunUntilAsked("Third?");

        var again = game.Reopen();

        Assert.Equal(("Second?", true, true), (again.Case.PanelText, again.Object("hat").Active, again.Object("boot").Active));
        // Being visible is not enough: the restored objects must count as finds again and lead on
        // to the third question.
        again.Case.Tap("hat", "boot");
        again.RunUntilAsked("Third?");
    }

    [Fact]
    public void Questions_come_in_their_order_and_the_last_find_wins_the_case()
    {
        using var game = Of("a", "b").Begin();
        var window = game.Case.Window;
        Assert.Equal(("No.1 Case a", "First?"), (window.m_LoadAnim.m_TitleText.Text, game.Case.PanelText));
        Assert.Equal(["bgm_detective"], game.Speaker.Looping);

        game.Case.Tap("key");
        game.RunUntil(() => window.m_EndDialog.Active);
        Assert.Equal("Aha!", window.m_EndDesText.Text);
        Assert.Equal(["found", "ding", "stamp"], game.Speaker.Heard.TakeLast(3));
        Assert.Equal([true, false, false], window.m_Progress.Node.GetAllBelow<ProgressItem>().Select(mark => mark.m_Icon.Active));

        game.RunUntilAsked("Second?");
        // The second question has two goals: the hat's slot shows a silhouette and the boot's a
        // question mark until it is found.
        Assert.Equal(["silhouette", "?"], Slots(window));
        game.Case.Tap("boot");
        game.Run(1);
        Assert.Equal(["silhouette", "boot"], Slots(window));
        // The longer side fills the slot, so a height of one third belongs to a picture three
        // times as wide as it is high.
        Assert.Equal(new Vector3(1, 1f / 3, 1), window.m_Dialog.Node.GetAllBelow<AnswerItem>()[1].m_Target.Node.Scale);

        game.Case.Tap("hat", "cat");
        // Checked before the success window appears: the pass and the unlocking of the next case
        // do not wait for the closing animation.
        Assert.True(game.Case.Progress is { pass: true, allPass: true } && CfgManager.I.GetDelInfo("b")!.unlock);
        game.RunUntilShown(WindowID.Success);
        var report = Assert.Single(game.Sandbox.EventsNamed("progre_completed"));
        Assert.Equal(("normal", "detective_Level_1_3", "Detective_a"), (report["flags"], report["step_id"], report["scene_id"]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1400)]
    [InlineData(900)]
    public void An_answer_to_another_question_gets_a_bubble_that_points_at_it_from_on_the_screen(float x)
    {
        // The cat belongs to question 2, which is asked last, so tapping it during the first
        // question is a wrong answer.
        var distant = Goal("cat", 14, question: 2, with: $$"""{"dx":{{x}}.0,"dy":-400.0}""");
        using var game = Of("a").WithObjects("a", UsualObjects.Prepend(distant)).Begin();
        var bubble = game.Case.Window.m_WrongItemTip;

        game.Case.Tap("cat");

        Assert.True(bubble.IsShown);
        // The bubble follows the object but is held within 724 of the middle: -1400 becomes -724,
        // 900 becomes 724 and 0 stays.
        Assert.Equal(Math.Clamp(x, -724, 724), bubble.Node.AnchoredPosition.X, 0.01f);
        // The arrow is not held back with the bubble; it stays level with the object.
        Assert.Equal(game.Object("cat").WorldPosition.X, bubble.m_Arrow.WorldPosition.X, 0.001f);
        // Distance from the middle plus half the width gives the body's outer edge, which must not
        // pass 5.41 world units.
        Assert.InRange(Math.Abs(bubble.m_Body.WorldPosition.X) + bubble.m_Body.WorldBounds.Width / 2, 0, 5.41f);
        Assert.Empty(game.Case.Progress.foundClips);

        // A second tap closes the bubble. The one after the third tap has to be gone by itself
        // after 2.1 seconds.
        game.Case.Tap("cat");
        Assert.False(bubble.IsShown);
        game.Case.Tap("cat");
        game.Run(2.1f);
        Assert.False(bubble.IsShown);
    }

    [Fact]
    public void A_hint_is_paid_for_once_even_if_the_player_leaves_at_once()
    {
        using var first = Of("a").Begin(hints: 2);
        first.Tap(first.Case.Window.m_GlassBtn);
        Assert.Equal(("Under the mat", "1"), (first.Case.PanelText, first.Case.Window.m_TipNumText.Text));

        var game = first.Reopen();
        game.Tap(game.Case.Window.m_GlassBtn);
        // The same hint is shown again after reopening, but the count stays at 1 and the single
        // event confirms one payment.
        Assert.Equal(("Under the mat", 1), (game.Case.PanelText, PropsHelper.GetHint()));
        Assert.Equal("unlock_hint", Assert.Single(game.Sandbox.EventsNamed("res_use"))["res_evt_key"]);

        game.Case.Tap(Answers[..3]);
        game.RunUntilAsked("Third?");
        game.Tap(game.Case.Window.m_GlassBtn);
        // For the third question the glass changes neither the text nor the count, so nothing is
        // charged when there is nothing to show.
        Assert.Equal(("Third?", 1), (game.Case.PanelText, PropsHelper.GetHint()));

        game.Case.Tap("cat");
        game.RunUntilShown(WindowID.Success);
        // The hint was used before the reopening, yet it still marks the finished case as solved
        // with tools.
        Assert.Equal("tools", game.Sandbox.EventsNamed("progre_completed")[0]["flags"]);
    }

    [Fact]
    public void Without_hints_the_player_is_offered_some_while_the_clock_stands()
    {
        using var game = Of("a").Begin();
        game.Tap(game.Case.Window.m_GlassBtn);
        var left = game.Case.SecondsLeft;
        game.Run(3);
        // Three seconds pass behind the offer without moving the clock, which has to run again
        // once the offer is closed.
        Assert.Equal((left, "First?"), (game.Case.SecondsLeft, game.Case.PanelText));

        game.Tap(game.Window<UIAddGlass>().m_BackBtn);
        game.Run(2);
        Assert.True(game.Case.SecondsLeft < left);
    }

    [Fact]
    public void Videos_skip_the_questions_and_skipping_the_last_unlocks_the_next_entry()
    {
        using var game = Of("a", "b").Begin();
        var skip = game.Case.Window.m_Dialog.m_BackBtn;
        game.Tap(skip);
        // A video that is closed early earns nothing, so the question stays open.
        game.Sandbox.CloseVideoEarly();
        Assert.Empty(game.Case.Progress.completeQuestions);

        for (var question = 0; question < 3; question++)
        {
            game.Tap(skip);
            game.Sandbox.WatchVideo();
        }

        game.RunUntilShown(WindowID.Success);
        // These are question ids in the order they were asked: the question asked first has id 3.
        Assert.Equal([3, 1, 2], game.Case.Progress.completeQuestions);
        // Skipping a question does not count as finding its object, so the key stays in the scene.
        Assert.True(game.Object("key").Active);
        Assert.Equal("detective_Level_1_3", game.Sandbox.EventsNamed("progre_skip")[^1]["step_id"]);
        game.Restart();
        Assert.True(CfgManager.I.GetDelInfo("a")!.allPass && CfgManager.I.GetDelInfo("b")!.unlock);
    }

    [Fact]
    public void A_star_that_lands_behind_the_pause_window_does_not_start_the_clock()
    {
        using var game = Of("a").Begin();
        game.Case.Tap("key", "hat");
        game.Tap(game.Case.Window.m_SettingBtn);
        var left = game.Case.SecondsLeft;

        // The finds are still being celebrated when the pause window opens, and four seconds leave
        // time for the star to land behind it.
        game.Run(4);

        Assert.Equal(left, game.Case.SecondsLeft);
    }

    [Fact]
    public void Of_two_quick_taps_on_the_windows_buttons_only_the_first_acts()
    {
        using var game = Of("a", "b").Begin(hints: 1);
        game.Tap(game.Case.Window.m_GlassBtn);
        // This tap follows with no wait, so it falls within the cooldown started by the first and
        // must not open the pause window.
        game.Tap(game.Case.Window.m_SettingBtn.Node);

        Assert.False(game.IsShown(WindowID.Pause));
    }

    /// <summary>
    /// Reads each slot as the player sees it: a question mark, a silhouette, or the name of the
    /// picture once neither cover is active.
    /// </summary>
    private static IEnumerable<string> Slots(DetectiveGameWindow window) => window.m_Dialog.Node.GetAllBelow<AnswerItem>()
        .Select(slot => slot.m_Unknown.Active ? "?" : slot.m_Shadow.Node.Active ? "silhouette" : slot.m_Target.Sprite!.Name);
}
