namespace Askew.Game;

/// <summary>Lies over a level and gives one of the <see cref="Lessons"/>, with a pointing hand and a spotlight.</summary>
public sealed class UITutorial : ContextWindow
{
    private const float CircleSeconds = 0.3f;
    private const float RectangleSeconds = 0.5f;

    /// <summary>Unseen and screen-sized. It keeps every touch from the level until a lesson lets them through.</summary>
    internal Image m_Mask = null!;

    internal TutorialHand m_Hand = null!;
    internal HollowOutImage m_Hallow = null!;

    private readonly Color _hoNormalColor = Color.Black.WithAlpha(150 / 255f);
    private Lessons? _lessons;

    public static void StartTutorial(TutorialStep step) => UIManager.I.ShowWindow(WindowID.Tutorial, new TutorialContext(step));

    /// <summary>Ends the lesson under way, if there is one. It is not recorded, and so is given again next time.</summary>
    public static void Stop() => UIManager.I.CloseWindow(WindowID.Tutorial);

    /// <summary>Dims the screen around a rectangle that closes in on a button.</summary>
    public void ShowHallowAtBtn(Node rect, Action? complete)
    {
        ShowHallow(_hoNormalColor);
        m_Hallow.SetTarget(CentreOf(rect), rect.Size * 2, rect.Size / 2, RectangleSeconds, rect, complete + LetTouchesThrough);
    }

    /// <summary>Dims the screen around a circle on a button, whose radius goes from one size to the other.</summary>
    public void ShowHallowAtBtn(Node rect, Action? complete, float from, float end, bool hideMask)
    {
        ShowHallow(_hoNormalColor);
        m_Hallow.SetTarget(CentreOf(rect), from, end, CircleSeconds, rect, hideMask ? complete + LetTouchesThrough : complete);
    }

    public void HideHallow()
    {
        m_Hallow.Node.Hide();
        LetTouchesThrough();
    }

    /// <summary>A world point in canvas units, from the middle of the screen.</summary>
    public static Vector2 WorldToScreenPos(Vector3 position) => position.XY() / UIManager.I.CanvasTf.WorldScale.X;

    /// <summary>Without dimming anything, lets only the touches on a button through.</summary>
    internal void AllowOnly(Node button)
    {
        ShowHallow(Color.Clear);
        m_Hallow.SetTarget(CentreOf(button), startRadius: 300, endRadius: 100, duration: 0, button, null);
        LetTouchesThrough();
    }

    internal void LetTouchesThrough() => m_Mask.RaycastTarget = false;

    protected override void SetWindowId() => Identify(WindowID.Tutorial, UIWindowSite.Top);

    protected override void Init(BaseWindowContextData? contextData)
    {
        if (contextData is not TutorialContext context)
            return;
        EndLesson();
        m_Mask.RaycastTarget = true;
        m_Hallow.Node.Hide();
        if (UIManager.I.GetShownWindowScript<UIGame2>(WindowID.Game2) is { } level)
            StartRoutine(Teach(level, context.step));
        else
            Close();
    }

    // However the window goes, be it with the whole screen after a win, the level gets its buttons back.
    protected override void OnDisable() => EndLesson();

    private static Vector2 CentreOf(Node button) => WorldToScreenPos(button.WorldPosition);

    private IEnumerator<Wait> Teach(UIGame2 level, TutorialStep step)
    {
        _lessons = new Lessons(this, level);
        foreach (var wait in _lessons.Give(step))
            yield return wait;
        if (!_lessons.LeavesClockToPopup)
            level.Continue();
        Close();
    }

    private void EndLesson()
    {
        StopAllRoutines();
        m_Hand.HideHandAnim();
        _lessons?.ReleaseLevel();
        _lessons = null;
    }

    private void ShowHallow(Color color)
    {
        m_Hallow.Node.Show();
        m_Hallow.Color = color;
    }
}
