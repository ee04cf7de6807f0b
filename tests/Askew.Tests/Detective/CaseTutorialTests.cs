/*
 * Checks the lessons given in the first two detective cases. DueStep picks a step from the case,
 * the question and the finished steps, which are kept in Prefs; a DetectiveTutorial then runs it
 * and holds back some of the controls. The tests play through the lessons, break one off, and
 * watch that the inspector's bubble covers nothing and that its texts fit.
 */
using KXDetective;
using VessaSDK.Internationalization;
using static KXDetective.DelTutorialStep;

namespace Askew.Tests.Detective;

public sealed class CaseTutorialTests
{
    [Fact]
    public void The_first_case_teaches_finding_scrolling_and_swiping_once()
    {
        using var game = TestGame.Start();
        game.Case.Open("01");
        var left = game.Case.SecondsLeft;
        game.Tap(game.Object("cherries"));
        game.Run(5);
        // During the lesson the clock stands still and an answer tapped too early is not taken.
        Assert.Equal((left, true), (game.Case.SecondsLeft, game.Object("cherries").Active));

        Solution.Of(game.Case.Window.Case.Cfg).Play(game);

        game.RunUntilShown(WindowID.Success);
        Assert.Equal(
            ["guide_check", "guide_solution", "guide_slide", "guide_question"],
            game.Sandbox.EventsNamed("guide").Where(sent => sent["scene_id"] == "Detective_01")
                .Select(sent => sent["guide_evt_key"]));
        // Finished steps outlast a restart, so the lesson is not given a second time.
        game.Restart().Case.Open("01");
        Assert.Null(DetectiveManager.I.Tutorial);
    }

    [Fact]
    public void The_second_case_gives_one_hint_free_and_leads_to_its_clue()
    {
        using var game = TestGame.Start();
        game.Case.Open("02");
        var window = game.Case.Window;
        game.Run(1);
        // The lesson locks the settings button, so the pause window must stay closed.
        game.Tap(window.m_SettingBtn.Node);
        Assert.False(game.IsShown(WindowID.Pause));

        game.Tap(window.m_GlassBtn);
        Assert.Equal(window.GetTextStr("gramophone"), game.Case.PanelText);
        game.Case.Tap("shed-door");
        game.Run(0.5f);
        game.Case.Tap("gramophone");
        game.RunUntil(() => DetectiveManager.I.Tutorial is null, within: 3);

        Assert.False(DetectiveManager.I.HasTutorial(Step5));
        // What the lesson locked must be usable again once it has ended.
        Assert.True(window.layerScrollRect.Enabled && window.m_Dialog.m_BackBtn.Interactable);
        // The free hint is used up, so the same button now offers to get more.
        game.Tap(window.m_GlassBtn);
        game.RunUntilShown(WindowID.AddGlass);
    }

    /// <summary>
    /// With no history, case 01 begins with Step2 whatever the question. After Step2 the question
    /// decides: 1 gives Step3 and 2 gives Step4. A finished step is not due again, and case 03 has
    /// none.
    /// </summary>
    [Theory]
    [InlineData("01", 0, "", Step2)]
    [InlineData("01", 3, "", Step2)]
    [InlineData("01", 1, "Step2", Step3)]
    [InlineData("01", 2, "Step2", Step4)]
    [InlineData("01", 3, "Step2 Step3", null)]
    [InlineData("02", 2, "", Step5)]
    [InlineData("02", 0, "Step5", null)]
    [InlineData("03", 0, "", null)]
    public void A_step_is_due_by_case_question_and_history(string name, int question, string done, DelTutorialStep? due)
    {
        using var game = new TestGame();
        // Splitting an empty text gives one empty entry; the key it writes belongs to no step and
        // does no harm.
        foreach (var step in done.Split(' '))
            Prefs.SetInt($"DetectiveTutorial_{step}", 1);

        Assert.Equal(due, DetectiveManager.I.DueStep(name, question));
    }

    [Theory]
    [InlineData("a")]
    [InlineData("391")]
    public void Moving_on_in_the_middle_of_a_lesson_ends_it_and_leaves_it_pending(string next)
    {
        using var game = TestCases.Of("01", next).Begin();
        // With level 2 already unlocked, the tap on skip leads on without a further window.
        CfgManager.I.UnlockTarLevel(2);

        game.Tap(game.Case.Window.m_SkipBtn);
        game.Run(8);

        Assert.Null(Scene.Find<DetectiveTutorial>());
        // The step was broken off, not finished, so it must still be due.
        Assert.True(DetectiveManager.I.HasTutorial(Step2));
        // A puzzle has a PlayedLevel; where that is null, the number comes from the case.
        Assert.Equal(2, game.PlayedLevel ?? game.Case.Played);
        // The next case must not inherit the lesson's locks: it scrolls and its clock runs.
        if (next == "a")
            Assert.True(game.Case.Window.layerScrollRect.Enabled && game.Case.SecondsLeft < Clock.MaxTime);
    }

    [Theory]
    [InlineData("01")]
    [InlineData("02")]
    public void The_inspectors_bubble_never_hides_the_question(string name)
    {
        using var game = TestGame.Start();
        game.Case.Open(name);
        var (window, bubble) = (game.Case.Window, DetectiveManager.I.Tutorial!.m_Dialog);
        var shown = 0;
        void Watch(float seconds)
        {
            // Looks at every single frame, so that an overlap during a movement or fade is caught
            // as well; frames with a fully transparent bubble are left out.
            for (var frame = 0; frame < seconds / TestHost.FrameTime; frame++)
            {
                game.Step();
                if (bubble.m_Cg.Alpha == 0)
                    continue;
                shown++;
                Assert.False(bubble.m_Normal.WorldBounds.Overlaps(window.m_Dialog.m_QestionText.Node.WorldBounds), bubble.m_NormalText.Text);
            }
        }

        Watch(4);
        if (name == "02")
        {
            // In case 02 the lesson waits for this tap before it goes on, so the bubble is watched
            // again afterwards.
            game.Tap(window.m_GlassBtn);
            Watch(2);
        }
        // Without this the test would also pass if the bubble never appeared.
        Assert.True(shown > 0);
    }

    [Fact]
    public void The_windows_and_the_lessons_texts_fit_in_every_language()
    {
        using var game = TestGame.Start();
        game.Case.Open("01");
        var bubble = DetectiveManager.I.Tutorial!.m_Dialog;
        foreach (var language in I18n.Instance.CurrentHolder.Languages)
        {
            game.SetLanguage(language);
            // The window was opened before the language changed, so its label must follow the
            // change.
            Assert.Equal(GameUtil.GetText("Case_wrong_item"), game.Case.Window.m_WrongItemTip.Node.GetAllBelow<Label>()[0].Text);
            foreach (var number in (int[])[1, 2, 3, 4, 12, 13, 14, 15])
            {
                // The texts are put straight into the bubble, which checks each one in each
                // language without playing the lessons.
                bubble.m_NormalText.Text = GameUtil.GetText($"Decode_Guide_{number}");
                Assert.Empty(game.BadlySetTexts());
            }
        }
    }
}
