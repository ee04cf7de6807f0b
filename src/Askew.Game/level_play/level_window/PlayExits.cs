namespace Askew.Game;

/// <summary>
/// The pop-ups that pause or end play, which a level window and the case window open alike.
/// </summary>
/// <param name="pause">Stops the window's clock.</param>
/// <param name="resume">Lets it run again.</param>
internal sealed class PlayExits(Action pause, Action resume)
{
    /// <summary>Opens a pop-up over the stopped clock. The pop-up's own actions say when it runs again.</summary>
    public void PauseFor(WindowID popup, BaseWindowContextData context)
    {
        pause();
        UIManager.I.ShowWindow(popup, context);
    }

    /// <summary>
    /// Goes on to the following entry if it is open, or else offers to skip to it for hints. After the last entry, or
    /// before one that has no record, the way leads home.
    /// </summary>
    public void NextOrSkip(LvCfg? next, Action enter, Action skip, Action home)
    {
        if (next is null || CfgManager.I.GetTarInfo(next) is not { } progress)
            home();
        else if (progress.unlock)
            enter();
        else
            PauseFor(WindowID.Skip, new SkipContext { skipAction = skip, closeAction = resume });
    }

    /// <summary>Offers the ways on from a lost entry.</summary>
    public static void ShowFailWindow(LvCfg? next, Action home, Action replay, Action skip, Action enter) =>
        UIManager.I.ShowWindow(WindowID.Failed, new FailedContext
        {
            nxtCfg = next,
            homeAction = home,
            resetAction = replay,
            skipAction = skip,
            enterAction = enter,
        });
}
