namespace Askew.Game;

/// <summary>
/// Tells, as the game starts, that a save is there but the disk will not give it up. The player may have it read again,
/// or play without saving.
/// </summary>
public sealed class UISaveUnreadable : PopupWindow
{
    internal Label m_Text = null!;

    /// <summary>The path of the save, on lines of its own, so that it reads left to right in every language.</summary>
    internal Label m_File = null!;
    internal Button m_RetryBtn = null!;
    internal Button m_PlayBtn = null!;

    private const char LineBreak = '\u200b';

    private SaveUnreadableContext? _context;

    protected override void SetWindowId() => Identify(WindowID.SaveUnreadable, UIWindowSite.Top);

    // No click token: the game's frame loop, which hands it back, has not started yet.
    protected override void InitWindowOnAwake()
    {
        m_RetryBtn.Clicked += () => Answer(tryAgain: true);
        m_PlayBtn.Clicked += () => Answer(tryAgain: false);
    }

    public override void RefreshText()
    {
        m_Text.Text = GameUtil.GetText("UI_save02");
        m_File.Text = Breakable(_context?.file ?? "");
    }

    /// <summary>A slash inside a path may end a line, so that a long path wraps within the panel.</summary>
    private static string Breakable(string path) =>
        (path.StartsWith('/') ? "/" : "") + string.Join($"/{LineBreak}", path.TrimStart('/').Split('/'));

    protected override void Init(BaseWindowContextData? contextData)
    {
        if (_context is null)
            EnterAnimation();
        _context = contextData as SaveUnreadableContext;
        RefreshText();
    }

    public override void HideWindow(Action? action)
    {
        _context = null;
        base.HideWindow(action);
    }

    /// <summary>Each showing takes one answer.</summary>
    private void Answer(bool tryAgain)
    {
        var answered = _context?.answered;
        _context?.answered = null;
        answered?.Invoke(tryAgain);
    }
}

public sealed class SaveUnreadableContext : BaseWindowContextData
{
    /// <summary>The path of the save, so that a player at a desktop can look at it.</summary>
    public string file = "";

    /// <summary>Told whether the player wants the save read again, or to play without saving. Runs once a showing.</summary>
    public Action<bool>? answered;
}
