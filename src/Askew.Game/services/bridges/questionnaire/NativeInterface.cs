/*
 * Starts the survey SDK's check or shows its survey, and turns the answers into the game's
 * records. The SDK answers through a proxy, which copies the native survey by way of Read and then
 * posts the game's callback to the main thread. A check yields null when there is no survey.
 */
using Talmerk.Billing;
using Talmerk.Questionnaire.Info;

namespace Talmerk.Questionnaire.Interface;

/// <summary>
/// The calls into the survey SDK. Its objects are read on its own threads; only records go on to the main thread.
/// </summary>
public static class NativeInterface
{
    private const string SdkClass = "com.talmerk.questionnaire.TalmerkQuestionnaire";

    public static void Check(Action<QuestionnaireConfig?> callback) =>
        NativeBridge.Class(SdkClass).Call("checkQuestionnaire", NativeBridge.CurrentActivity, new CheckCallback(callback));

    public static void Show(OnQuestionnaireListener? listener)
    {
        // Without a listener the array holds the activity alone, so nothing reports how the survey
        // ends.
        var activity = NativeBridge.CurrentActivity;
        object[] arguments = listener is null ? [activity] : [activity, new QuestionnaireListener(listener)];
        activity.Call("runOnUiThread", () => NativeBridge.Class(SdkClass).Call("show", arguments));
    }

    private static QuestionnaireConfig Read(NativeObject survey) => new(
        survey.Get<string?>("id") ?? "",
        survey.Get<string?>("title"),
        [.. survey.Get<NativeObject>("questionList").ItemsBySizeField().Select(ReadQuestion)]);

    /// <summary>
    /// The flags follow the order of the choices: three with the second selected yield false, true,
    /// false.
    /// </summary>
    private static Question ReadQuestion(NativeObject question) =>
        new([.. question.Get<NativeObject>("choiceList").ItemsBySizeField().Select(choice => choice.Call<bool>("isSelected"))]);

    /// <summary>Answers once, however often the SDK calls.</summary>
    private sealed class CheckCallback(Action<QuestionnaireConfig?> action) : NativeProxy(SdkClass + "$CheckCallback")
    {
        private Action<QuestionnaireConfig?>? _waiting = action;

        public void OnResult(NativeObject? survey)
        {
            // The exchange takes the callback and leaves null in one atomic step, so even
            // simultaneous calls find it once; the rest return before reading the survey.
            if (Interlocked.Exchange(ref _waiting, null) is not { } answer)
                return;
            var config = survey is null ? null : Read(survey);
            IMainThread.Run(() => answer(config));
        }
    }

    private sealed class QuestionnaireListener(OnQuestionnaireListener listener)
        : NativeProxy(SdkClass + "$QuestionnaireListener")
    {
        public void OnSubmit(NativeObject survey)
        {
            var config = Read(survey);
            IMainThread.Run(() => listener.OnSubmit(config));
        }

        public void OnExit() => IMainThread.Run(listener.OnExit);
    }
}
