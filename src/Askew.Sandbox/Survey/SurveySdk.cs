/*
 * Offers a survey and shows it as a sheet with one card of choices for each question. The game may
 * first ask whether there is a survey, then calls Show, with or without a listener. Picks are
 * stored in a Survey made for that form, and the same object is handed over on submission.
 * Callbacks are posted to the SDK thread, while the sheet itself runs on the main thread.
 */
using static Askew.Sandbox.Widgets;

namespace Askew.Sandbox;

/// <summary>Stands in for the survey SDK, with a form of two questions. It answers on a thread of its own.</summary>
internal sealed class SurveySdk
{
    public const string ClassName = "com.talmerk.questionnaire.TalmerkQuestionnaire";
    public const string SheetTitle = "Test survey", Submit = "Submit", Leave = "Not now";

    private readonly bool _offered = Settings.GetBool("sandbox.survey", true);

    public void CheckQuestionnaire(Activity activity, NativeProxy callback)
    {
        callback.As(ClassName + "$CheckCallback");
        // A null result tells the game that no survey is on offer.
        SdkThread.Post(() => callback.Invoke("onResult", _offered ? new Survey() : null));
    }

    public void Show(Activity activity) => ShowForm(null);

    public void Show(Activity activity, NativeProxy listener) => ShowForm(listener.As(ClassName + "$QuestionnaireListener"));

    private static void ShowForm(NativeProxy? listener) => Sheet.Open(SheetTitle, sheet =>
    {
        // Without a listener the task still runs but tells nobody.
        void Tell(string callback, params object[] arguments) => SdkThread.Post(() => listener?.Invoke(callback, arguments));

        var survey = new Survey();
        var submit = PrimaryButton(Submit, () => sheet.CloseWith(() => Tell("onSubmit", survey)));
        void Refresh() => submit.Require<Button>().Interactable = survey.IsAnswered;

        foreach (var question in survey.Questions)
        {
            sheet.Add(Card(Paragraph(question.Text, Tones.Slate), OneOf(question.Choices, picked =>
            {
                // The pick must be stored before Refresh, which reads it to decide whether the
                // form is complete.
                question.Picked = picked;
                Refresh();
            })));
        }
        sheet.Add(submit, QuietButton(Leave, sheet.Close));
        // Submit bypasses this by passing its own outcome, so a form reports either onSubmit or
        // onExit.
        sheet.Closed = () => Tell("onExit");
        // Nothing is picked yet, so this starts the button off disabled.
        Refresh();
    });

    private sealed class Survey
    {
        public string Id => "sandbox-survey";
        public string Title => SheetTitle;
        public NativeList<Question> QuestionList => new(Questions);

        /// <summary>
        /// Made once per survey, so picks stay on the same questions that the game later reads.
        /// </summary>
        internal Question[] Questions { get; } =
        [
            new("How hard are the puzzles?", "Too easy", "Just right", "Too hard"),
            new("What would you like more of?", "Tricks", "Cases", "Both"),
        ];

        internal bool IsAnswered => Questions.All(question => question.Picked is not null);
    }

    private sealed record Question(string Text, params string[] Choices)
    {
        public string? Picked { get; set; }

        /// <summary>
        /// Choices are known by position: picking "Just right" gives false, true, false.
        /// </summary>
        public NativeList<object> ChoiceList => new(Choices.Select(choice => new { IsSelected = choice == Picked }));
    }
}
