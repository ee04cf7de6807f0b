namespace Askew.Game;

public sealed class SplashContext : BaseWindowContextData
{
    /// <summary>Runs when the logo's animation has played.</summary>
    public Action? complete;
}

/// <summary>The first thing on the screen: the logo, putting itself together.</summary>
public sealed class UISplash : UIWindowBase
{
    internal Skeleton logoAni = null!;

    public override void ShowWindow(BaseWindowContextData? contextData)
    {
        base.ShowWindow(contextData);
        Init(contextData);
    }

    public override void UpdataWindow(BaseWindowContextData? contextData) => Init(contextData);

    protected override void SetWindowId() => Identify(WindowID.Splash, UIWindowSite.Top);

    private void Init(BaseWindowContextData? contextData)
    {
        if (contextData is SplashContext context)
            logoAni.Completed += _ => context.complete?.Invoke();
    }
}
