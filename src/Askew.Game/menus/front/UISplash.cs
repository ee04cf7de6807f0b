namespace Askew.Game;

public sealed class SplashContext : BaseWindowContextData
{
    /// <summary>Runs when the logo's animation has played.</summary>
    public Action? complete;
}

/// <summary>The first thing on the screen: the logo, putting itself together.</summary>
public sealed class UISplash : ContextWindow
{
    internal Skeleton logoAni = null!;

    protected override void SetWindowId() => Identify(WindowID.Splash, UIWindowSite.Top);

    protected override void Init(BaseWindowContextData? contextData)
    {
        if (contextData is SplashContext context)
            logoAni.Completed += _ => context.complete?.Invoke();
    }
}
