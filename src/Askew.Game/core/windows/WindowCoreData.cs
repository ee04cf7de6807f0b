namespace Askew.Game;

/// <summary>The layers of the canvas, back to front.</summary>
public enum UIWindowSite
{
    Bottom = 0,
    Normal = 1,
    Top = 2,
    Msg = 3,
}

public enum UIWindowShowMode
{
    DoNothing = 0,
    HideOtherWindow = 1,
    DestoryOtherWindow = 2,
}

public enum UIWindowNavigationMode
{
    IgnoreNavigation = 0,
    NormalNavigation = 1,
}

public enum UIWindowColliderMode
{
    None = 0,
    Normal = 1,
    WithBg = 2,
}

/// <summary>A window's fixed settings. The manager acts on <see cref="windowSite"/>; the rest is only carried.</summary>
public sealed class WindowCoreData
{
    public bool forceClearNavigation;
    public bool fixedWindow;
    public UIWindowSite windowSite = UIWindowSite.Normal;
    public UIWindowShowMode showMode = UIWindowShowMode.DoNothing;
    public UIWindowNavigationMode navigationMode = UIWindowNavigationMode.NormalNavigation;
}
