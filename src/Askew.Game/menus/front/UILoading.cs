namespace Askew.Game;

/// <summary>The first stretch of a loading bar.</summary>
public sealed class LoadingContext : BaseWindowContextData
{
    /// <summary>The percentage at which the bar halts; from 100 on it finishes by itself.</summary>
    public int progress;

    /// <summary>Percent added in each step.</summary>
    public int rate;

    /// <summary>Seconds between steps.</summary>
    public float interval;
}

/// <summary>
/// The loading bar. It measures nothing: it counts up to the percentage it was given and holds there, until whoever
/// is really loading gives it a last stretch with <see cref="UpdateData"/>. Then it closes itself.
/// </summary>
public sealed class UILoading : UIWindowBase
{
    private const int Full = 100;
    private const float LingerSeconds = 0.5f;
    private static readonly Segment DefaultSegment = new(End: 10, Rate: 1, Interval: 0.02f);

    internal Label m_ProgressText = null!;
    internal ProgressBar m_Bar = null!;

    private Segment _segment;
    private Segment _next;
    private int _cur;
    private float _time;
    private bool _stopCount;

    /// <summary>True from the start of a bar until it is off the screen.</summary>
    public static bool IsLoading => UIManager.I.GetGameWindow(WindowID.Loading) is { IsShown: true };

    /// <summary>Whether the last bar reached its end. It stays set until the next bar starts.</summary>
    public bool LoadOver { get; private set; }

    /// <summary>Sets the stretch that follows the present one. One that ends at 100 or more finishes the bar.</summary>
    /// <param name="progress">Where it ends.</param>
    /// <param name="useLast">Keeps the pace last given, ignoring the two values that follow.</param>
    /// <param name="interval">Seconds between steps.</param>
    /// <param name="rate">Percent added in each step.</param>
    public void UpdateData(int progress, bool useLast, float interval, int rate)
    {
        _next = useLast ? _next with { End = progress } : new Segment(progress, rate, interval);
        _stopCount = LoadOver;
    }

    public override void ShowWindow(BaseWindowContextData? contextData)
    {
        base.ShowWindow(contextData);
        Init(contextData as LoadingContext);
    }

    public override void UpdataWindow(BaseWindowContextData? contextData)
    {
        if (contextData is LoadingContext context)
            Init(context);
    }

    public override void RefreshText()
    {
        var percent = Math.Min(_cur, Full);
        m_ProgressText.Text = $"{percent}%";
        m_Bar.Value = (float)percent / Full;
    }

    protected override void SetWindowId() => Identify(WindowID.Loading, UIWindowSite.Top);

    protected override void Update()
    {
        _time += Time.Delta;
        if (!_stopCount && _time > _segment.Interval)
            Count();
        if (LoadOver && _time > LingerSeconds)
            Close();
    }

    private void Init(LoadingContext? context)
    {
        _segment = _next = context is null ? DefaultSegment : new Segment(context.progress, context.rate, context.interval);
        (_cur, _time, _stopCount, LoadOver) = (0, 0, false, false);
        RefreshText();
    }

    private void Count()
    {
        _time = 0;
        _cur += _segment.Rate;
        if (_cur >= _segment.End)
            (_cur, _segment) = (_segment.End, _next);
        RefreshText();

        _stopCount = _cur >= _next.End;
        LoadOver = _stopCount && _next.End >= Full;
    }

    private readonly record struct Segment(int End, int Rate, float Interval);
}
