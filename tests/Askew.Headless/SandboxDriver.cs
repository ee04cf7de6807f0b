using Askew.Sandbox;

namespace Askew.Headless;

/// <summary>One line of the sandbox's event journal.</summary>
public sealed record SentEvent(string Endpoint, string Name, Json Parameters)
{
    public IEnumerable<string> Keys => Parameters.Members.Select(member => member.Key);

    /// <summary>A parameter as text, whatever its kind.</summary>
    public string this[string key] => Parameters[key].ToString().Trim('"');
}

/// <summary>
/// Works the stand-ins' sheets as a player does, through real taps, and reads what they were sent. Each act waits for
/// its sheet, and returns once the game has had the outcome. Reach it as <c>host.Sandbox</c>.
/// </summary>
public sealed class SandboxDriver(TestHost host)
{
    /// <summary>Enough for a call to go out, its answer to come back, and the same once more.</summary>
    private const int RoundTripFrames = 4;

    /// <summary>The title of the topmost sheet; null when the game is uncovered.</summary>
    public string? SheetTitle => TopSheet?.Title;

    /// <summary>Every text on the topmost sheet, from the top.</summary>
    public IEnumerable<string> SheetTexts => TopSheet?.Node.GetAllBelow<Label>().Select(label => label.Text) ?? [];

    /// <summary>The banner, while it shows.</summary>
    public Node? Banner => Scene.Root.Find("Sandbox")?.Find(Sandbox.Banner.NodeName) is { Active: true } banner ? banner : null;

    /// <summary>All that was reported on this save folder so far, oldest first.</summary>
    public IReadOnlyList<SentEvent> Events => !File.Exists(Journal.Path) ? [] :
    [
        .. from line in File.ReadLines(Journal.Path)
           let json = Json.Parse(line, Journal.Path)
           select new SentEvent(json.String("endpoint"), json.String("name"), json["parameters"]),
    ];

    private static Sheet? TopSheet => Scene.Root.GetAllBelow<Sheet>().LastOrDefault();

    public List<SentEvent> EventsNamed(string name) => [.. Events.Where(sent => sent.Name == name)];

    /// <summary>The value that a user property was last set to.</summary>
    public string? UserProperty(string key) => EventsNamed(Journal.UserProperty).FindLast(sent => sent.Keys.Contains(key))?[key];

    public void WatchVideo() => Answer(FullScreenAd.VideoTitle, FullScreenAd.Claim);

    public void CloseVideoEarly() => Answer(FullScreenAd.VideoTitle, FullScreenAd.Skip);

    public void CloseInterstitial() => Answer(FullScreenAd.InterstitialTitle, FullScreenAd.Continue);

    public void ConfirmPurchase() => Answer(BillingSdk.SheetTitle, BillingSdk.Confirm);

    public void CancelPurchase() => Answer(BillingSdk.SheetTitle, BillingSdk.Cancel);

    public void SubmitSurvey() => Answer(SurveySdk.SheetTitle, "Just right", "Both", SurveySdk.Submit);

    public void LeaveSurvey() => Answer(SurveySdk.SheetTitle, SurveySdk.Leave);

    /// <summary>Closes whichever sheet comes up, with the back key.</summary>
    /// <returns>Its title.</returns>
    public string Dismiss()
    {
        host.RunUntil(() => TopSheet is not null, within: 5);
        var title = SheetTitle!;
        host.Press(Key.Escape);
        Settle();
        return title;
    }

    /// <summary>
    /// Waits for the sheet of that title, taps the buttons with these captions in turn, and lets the game hear of it.
    /// </summary>
    public void Answer(string title, params string[] captions)
    {
        host.RunUntil(() => SheetTitle == title, within: 5, what: $"the sheet '{title}'");
        Array.ForEach(captions, Tap);
        Settle();
    }

    /// <summary>Taps a button as soon as the topmost sheet shows it, and runs no frame beyond the finger's lift.</summary>
    public void Tap(string caption)
    {
        Button? Find() => TopSheet?.Node.GetAllBelow<Button>().Find(button => button.Node.Name == caption);

        host.RunUntil(() => Find() is not null, within: 10, what: $"the button '{caption}'");
        host.Tap(Find()!);
    }

    /// <summary>Lets the calls and answers that are on their way arrive.</summary>
    public void Settle() => host.Step(RoundTripFrames);
}

public static class SandboxAccess
{
    extension(TestHost host)
    {
        public SandboxDriver Sandbox => new(host);

        /// <summary>Sits through the ads and closes the prompts that come up, until the player has arrived.</summary>
        public void DeclineUntil(Func<bool> arrived)
        {
            const int Patience = 200;
            for (var glances = 0; !arrived(); glances++)
            {
                if (glances == Patience)
                    throw new TimeoutException($"Stuck with {host.Sandbox.SheetTitle} and {string.Join(", ", UIManager.I.ShownWindows)}");
                if (host.Sandbox.SheetTitle == FullScreenAd.InterstitialTitle)
                    host.Sandbox.CloseInterstitial();
                else if (host.Sandbox.SheetTitle is not null)
                    host.Sandbox.Dismiss();
                else if (Scene.Root.GetAllBelow<Button>().FindLast(button => button.Node.Name == "close") is { } close)
                    host.Tap(close.Node);
                host.Run(0.1f);
            }
        }
    }
}
