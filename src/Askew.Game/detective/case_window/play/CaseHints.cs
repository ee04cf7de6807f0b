using System.Globalization;

namespace KXDetective;

/// <summary>The hint button: it tells where to look for a goal item, for the price of one hint the first time.</summary>
internal sealed class CaseHints(DetectiveGameWindow window)
{
    public bool IsNextFree { get; set; }

    private static DetectiveManager Manager => DetectiveManager.I;

    public void Reset()
    {
        IsNextFree = false;
        RefreshHint();
    }

    public void OnPropChange(PropChangeEvent change)
    {
        if (change.propType == PropType.Hint)
            RefreshHint();
    }

    /// <summary>An item without a tip shows nothing and costs nothing. A player without hints is offered some.</summary>
    public void CheckUseGlass()
    {
        var key = window.Questions.Goals.LastOrDefault(goal => !goal.found)?.GetSpriteName();
        if (key is null || window.GetTextStr(key) is not { Length: > 0 } tip)
            return;
        if (!IsNextFree && Manager.GetGlassNum() <= 0)
        {
            window.PauseGame();
            Manager.ShowGetGlassWindow(window.Continue);
            return;
        }

        Unlock(key);
        IsNextFree = false;
        Manager.PlayGlassuseSound();
        window.m_Dialog.ShowTip(tip);
    }

    private void Unlock(string key)
    {
        var unlocked = window.Case.Info.unlockTips;
        if (unlocked.Contains(key))
            return;
        unlocked.Add(key);
        Manager.ResUtil.WriteInfo();
        if (!IsNextFree)
            Manager.ChangeGlassNum(-1, DelZqHelper.UnlockHint);
    }

    private void RefreshHint()
    {
        var hints = Manager.GetGlassNum();
        window.m_TipNumText.Text = hints.ToString(CultureInfo.InvariantCulture);
        (window.m_TipNumBadge.Active, window.m_AddTipIcon.Active) = (hints > 0, hints <= 0);
    }
}
