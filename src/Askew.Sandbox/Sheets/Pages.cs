/*
 * Builds plain sheets of text and buttons with the pieces from Widgets and shows them through
 * Sheet.Open. That call only posts the work to the main thread, so each method here returns before
 * its sheet exists, and anything the player chooses comes back later through a callback. Notices
 * share one layout, while feedback, rating and the ad debugger attach their own effects to their
 * buttons.
 */
using static Askew.Sandbox.Widgets;

namespace Askew.Sandbox;

/// <summary>The small sheets that stand for the SDK's pages and the phone's settings.</summary>
internal static class Pages
{
    /// <summary>
    /// These are both the captions of the two choices and the values compared when one is picked,
    /// so they must differ.
    /// </summary>
    public const string FillOn = "Fill", FillOff = "No fill";

    /// <summary>
    /// Lies outside 1 to 5, so the receiver can tell a dismissal from a rating.
    /// </summary>
    private const int NoRating = -1;

    public static void ShowTerms() => ShowNotice(
        "Terms of use",
        "A published game would show its terms here.",
        "In this one every ad and every purchase is a test, and no money changes hands.");

    public static void ShowPrivacy() => ShowNotice(
        "Privacy",
        "A published game would show its privacy policy here.",
        "This one sends no analytics anywhere. Its events are kept on this computer, in sandbox/events.jsonl beside your saves.");

    public static void ShowMoreGames() => ShowNotice(
        "More games",
        "A published game would show its maker's other games here.",
        "For now, there is always another puzzle.");

    /// <summary>
    /// Reachability is read at the call, not when the sheet appears in a later frame.
    /// </summary>
    public static void ShowNetworkSettings() => ShowNotice(
        "Network settings",
        Network.IsReachable ? "The game is online." : "The game is offline.",
        "A phone would open its Wi-Fi settings here. Connect in your system's settings, then come back.",
        "To try the test store without a network, set \"network\" to \"online\" under \"sandbox\" in settings.json.");

    public static void ShowFeedback() => Sheet.Open("Feedback", sheet =>
    {
        // Closed stays unset on this sheet, so Done and the back key record nothing.
        Node Remark(string remark) =>
            QuietButton(remark, () => sheet.CloseWith(() => Journal.Record(Journal.SdkEndpoint, "feedback", "remark", remark)));

        sheet.Add(
            Paragraph("What is on your mind? Your answer is only noted on this computer."),
            Remark("I am enjoying it"),
            Remark("A puzzle felt unfair"),
            Remark("Something is broken"),
            PrimaryButton(Sheet.Done, sheet.Close));
    });

    /// <param name="rated">Told the rating from 1 to 5, or a negative number when the player gave none.</param>
    public static void ShowRating(Action<int> rated) => Sheet.Open("Rate this game", sheet =>
    {
        // "Not now" and the back key both end in Close, which runs this. A star passes its own
        // outcome to CloseWith instead, so rated hears one answer per sheet.
        sheet.Closed = () => rated(NoRating);
        sheet.Add(
            Paragraph("How many stars would you give it? The rating goes to no store."),
            Row(Enumerable.Range(1, 5).Select(stars => PrimaryButton($"{stars}", () => sheet.CloseWith(() => rated(stars))))),
            QuietButton("Not now", sheet.Close));
    });

    /// <summary>
    /// A pick takes effect at once and Done merely closes the sheet.
    /// </summary>
    public static void ShowAdDebugger(AdNetwork ads) => Sheet.Open("Ad debugger", sheet => sheet.Add(
        Card(
            Paragraph("Does the test network have ads?", Tones.Slate),
            OneOf([FillOn, FillOff], picked => ads.Fill = picked == FillOn, ads.Fill ? FillOn : FillOff)),
        Paragraph("This lasts until the game is closed. The setting is \"adFill\" under \"sandbox\" in settings.json."),
        PrimaryButton(Sheet.Done, sheet.Close)));

    private static void ShowNotice(string title, params string[] paragraphs) => Sheet.Open(title, sheet =>
    {
        sheet.Add(paragraphs.Select(text => Paragraph(text)));
        sheet.Add(PrimaryButton(Sheet.Done, sheet.Close));
    });
}
