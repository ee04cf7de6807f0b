namespace KXDetective;

/// <summary>Hints, advertising and the button cool-down, as the detective mode asks for them.</summary>
public static class ModeServices
{
    extension(DetectiveManager manager)
    {
        public int GetGlassNum() => PropsHelper.GetHint();
        public bool HasInfiniteGlass() => false;

        /// <summary>Grants hints or, for a negative number, spends them. The key tells analytics why.</summary>
        public void ChangeGlassNum(int num, string eventKey)
        {
            PropsHelper.ChangeHint(num);
            if (num < 0)
                ZqHelper.ResUseReport(ZqHelper.R_hint, -num, eventKey);
            else
                ZqHelper.ResGetReport(ZqHelper.R_hint, num, eventKey);
        }

        public void ShowGetGlassWindow(Action? closeAction) =>
            UIManager.I.ShowWindow(WindowID.AddGlass, new AddGlassContext { closeCallBack = closeAction });

        public int GetBannerHeight() => GameManager.I.GetBannerHeight();

        /// <summary>The action runs only if the video is watched to its reward.</summary>
        public void ShowVideo(Action? callBack, string adId) => AdManager.I.ShowAdVideo(adId, rewarded =>
        {
            if (rewarded)
                callBack?.Invoke();
        });

        /// <summary>The type says on what occasion: 1 moving on, 2 going home, 4 within a case, any other a replay.</summary>
        public void ShowInterstitial(Action? callBack, int type) => AdManager.I.ShowAdIns(PlacementOf(type), callBack);
    }

    /// <summary>Runs the action on each click that <see cref="DetectiveManager.CanClick"/> lets through.</summary>
    public static void WhenTappedInCase(this Button button, Action action) => button.Clicked += () =>
    {
        if (DetectiveManager.I.CanClick)
            action();
    };

    private static string PlacementOf(int type) => type switch
    {
        1 => "next_progre",
        2 => "return_main",
        4 => "within_progre",
        _ => AdDefine.Ins_replay,
    };
}
