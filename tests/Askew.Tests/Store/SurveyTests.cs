/*
 * Follows the survey from its menu button through the prompt to the reward, which is given once.
 * TakeSurvey goes as far as the opened survey, and the caller then leaves or submits it through
 * the sandbox. What follows is read from the windows, the props owned, the reports sent and the
 * number of times the opener's action ran.
 */
using Askew.Tests.LevelPlay.Popups;
using Askew.Tests.Services;
using static Askew.Tests.Store.StorePlay;

namespace Askew.Tests.Store;

public class SurveyTests
{
    [Fact]
    public void Only_the_first_submitted_survey_is_rewarded()
    {
        using var game = InMenu();
        var prompt = TakeSurvey(game);
        game.Sandbox.LeaveSurvey();
        // Leaving without submitting keeps the prompt as it was, so the survey can be entered
        // again from it.
        Assert.True(prompt.IsShown && prompt.m_Panel1.Active);

        game.Tap(prompt.m_GoBtn);
        game.Sandbox.SubmitSurvey();
        Assert.Equal((2, 2), game.Collect(WindowID.Reward));

        // With the reward already given, the prompt no longer shows its first panel, and
        // submitting again leads straight back to the menu.
        Assert.False(TakeSurvey(game).m_Panel1.Active);
        game.Sandbox.SubmitSurvey();
        game.Run(1);
        Assert.Equal([WindowID.Menu], game.ShownWindows);
        Assert.Equal(["timer 2 survey", "magnitier 2 survey"], game.PropReports("res_get"));
        // One click_survey_entry for each tap on the menu button and one entry_survey for each tap
        // on the prompt's button. The second entry_survey in a row comes from going back in after
        // leaving.
        Assert.Equal(
            ["click_survey_entry", "entry_survey", "entry_survey", "click_survey_entry", "entry_survey"],
            game.Sandbox.EventsNamed("button_click").Select(sent => sent["button_id"]));
        Assert.Contains(game.Logged, line => line is { Message: "hasFocus:True", Level: LogLevel.Error });
        Assert.Contains(game.Sandbox.EventsNamed("exception"), sent => sent["message"].StartsWith("hasFocus:False", StringComparison.Ordinal));

        game.Restart();
        Assert.Equal((2, 2), Owned);
    }

    [Fact]
    public void The_reward_survives_a_crash_before_the_prompt_has_closed()
    {
        using var game = InMenu();
        TakeSurvey(game);
        game.Sandbox.SubmitSurvey();
        // The crash has to fall here, after the submission but with the prompt still open and no
        // reward window yet. The props must be there afterwards and no reward may remain pending,
        // or it could be given twice.
        Assert.Equal([WindowID.Menu, WindowID.Question], game.ShownWindows);

        game.Crash();

        Assert.Equal((2, 2), Owned);
        Assert.False(PlayerDataHelper.HasQuestionReward());
    }

    [Fact]
    public void The_openers_action_runs_once_when_the_last_window_of_the_survey_closes()
    {
        using var game = InMenu();
        var closings = 0;

        game.Tap(Prompt().m_CloseBtn);
        game.RunUntilClosed(WindowID.Question);
        Assert.Equal(1, closings);

        Submit();
        // The prompt has closed, but the reward window follows it, so the action waits until that
        // one is collected. The second submission earns nothing, which makes the prompt the last
        // window, and the count rises to 3 at once.
        Assert.Equal(1, closings);
        game.Collect(WindowID.Reward);
        Assert.Equal(2, closings);

        Submit();
        Assert.Equal(3, closings);

        // Each opening passes a fresh action that adds one, so a count too high or too low shows
        // an action run twice or lost.
        UIQuestion Prompt() => game.Open<UIQuestion>(WindowID.Question, new QuestionContext(false, () => closings++));

        void Submit()
        {
            game.Tap(Prompt().m_GoBtn);
            game.Sandbox.SubmitSurvey();
            game.RunUntilClosed(WindowID.Question);
        }
    }

    [Fact]
    public void Without_a_survey_the_menu_has_no_button_for_it()
    {
        using var game = TestGame.InMenu(ServiceGames.Online(""" "survey": false """));
        // Gives the services time to answer, so the button is not judged before the setting can
        // have arrived.
        game.Sandbox.Settle();
        Assert.False(game.MenuButton<MenuQuestion>().IsRunning);
    }

    private static UIQuestion TakeSurvey(TestGame game)
    {
        game.Tap(game.MenuButton<MenuQuestion>().m_SelfBtn);
        var prompt = game.Await<UIQuestion>(WindowID.Question);
        game.Tap(prompt.m_GoBtn);
        return prompt;
    }
}
