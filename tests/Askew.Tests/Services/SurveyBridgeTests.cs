/*
 * Checks the survey calls from the game's side: whether a survey is offered, and what a listener
 * hears when one is left or submitted. Each answer is recorded with the thread it came on, since
 * it has to reach the main thread.
 */
using Talmerk.Questionnaire;
using Talmerk.Questionnaire.Info;
using static Askew.Tests.Services.ServiceGames;

namespace Askew.Tests.Services;

public class SurveyBridgeTests
{
    [Theory]
    [InlineData("true")]
    [InlineData("false")]
    public void ASurveyIsOfferedAsTheSettingsSay(string offered)
    {
        using var host = BareSandbox(Online($"\"survey\": {offered}"));
        List<(bool, bool)> answers = [];

        TalmerkQuestionnaire.Check(available => answers.Add((available, MainThread.IsCurrent)));
        host.Sandbox.Settle();

        Assert.Equal([(bool.Parse(offered), true)], answers);
    }

    [Fact]
    public void ASurveyIsLeftOrOnceAnsweredSubmitted()
    {
        using var host = BareSandbox();
        var outcomes = new Outcomes();

        // Opened without a listener, so submitting must get by with nobody to tell.
        TalmerkQuestionnaire.Show(null);
        host.Sandbox.SubmitSurvey();
        TalmerkQuestionnaire.Show(outcomes);
        host.Sandbox.Answer("Test survey", "Too easy", "Submit");
        // One choice is not enough: Submit reports nothing, and the survey stays open until it is
        // left.
        Assert.Empty(outcomes);
        host.Sandbox.LeaveSurvey();
        TalmerkQuestionnaire.Show(outcomes);
        host.Sandbox.Tap("Too hard");
        host.Sandbox.SubmitSurvey();

        // Two questions of three choices each, with the second ticked in one and the third in the
        // other.
        Assert.Equal(["left", "-x- --x"], outcomes);
        Assert.Empty(host.Errors);
    }

    private sealed class Outcomes : List<string>, OnQuestionnaireListener
    {
        public void OnSubmit(QuestionnaireConfig config) => Note(string.Join(' ', config.QuestionList.Select(Ticks)));

        public void OnExit() => Note("left");

        private static string Ticks(Question question) => string.Concat(question.ChoiceList.Select(ticked => ticked ? 'x' : '-'));

        private void Note(string what) => Add(MainThread.IsCurrent ? what : "off the main thread");
    }
}
