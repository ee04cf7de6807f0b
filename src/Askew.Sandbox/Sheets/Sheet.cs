using static Askew.Sandbox.Widgets;

namespace Askew.Sandbox;

/// <summary>
/// A titled panel over the whole game, marked as a test. While it is up the game has no focus and its time stands still,
/// as under another of a phone's screens. The back key closes it.
/// </summary>
internal sealed class Sheet : Component
{
    public const string Done = "Done";

    private readonly Image _backdrop = new() { Color = Tones.Slate.WithAlpha(0.75f) };
    private readonly Node _panel = Panel();
    private readonly Node _tag = Tag("TEST");
    private IDisposable? _cover;
    private bool _closing;

    public string Title => Node.Name;

    /// <summary>What happens when it is closed without a choice.</summary>
    public Action? Closed { get; set; }

    /// <summary>Opens a sheet in the next frame, never in the midst of the game's own call. Safe on any thread.</summary>
    public static void Open(string title, Action<Sheet> fill) => MainThread.Post(() =>
    {
        var sheet = Stretch(new Node(title)).Add<Sheet>();
        sheet.Node.Add(sheet._backdrop);
        Adopt(sheet.Node, sheet._panel);
        sheet.Add(sheet._tag, Heading(title));
        fill(sheet);
        sheet.Node.SetParent(Overlay.Root);
    });

    public void Add(params IEnumerable<Node> rows) => Adopt(_panel, rows);

    /// <summary>An ad hides the game altogether, and says what it is.</summary>
    public void MakeAd()
    {
        _backdrop.Color = Tones.Slate;
        _tag.GetAllBelow<Label>()[0].Text = "TEST AD";
    }

    public void Close() => CloseWith(Closed);

    /// <summary>Closes it with a choice. A sheet has exactly one outcome, however many fingers are on it.</summary>
    public void CloseWith(Action? outcome)
    {
        if (_closing)
            return;
        _closing = true;
        Node.Destroy();
        outcome?.Invoke();
    }

    protected override void OnEnable() => _cover = App.Cover(onBack: Close);

    protected override void OnDisable() => _cover?.Dispose();
}
