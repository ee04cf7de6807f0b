namespace Askew.Game;

/// <summary>Keeps track of which windows exist and which are on the screen.</summary>
public abstract class UIManagerBase : Component
{
    /// <summary>Every window that was created and not destroyed.</summary>
    protected readonly OrderedDictionary<WindowID, UIWindowBase> dicAllWindows = [];

    /// <summary>A window is in here from the end of its showing until its hiding is complete.</summary>
    protected readonly OrderedDictionary<WindowID, UIWindowBase> dicShownWindows = [];

    // The windows in the middle of being shown, each with the close that it has asked for meanwhile.
    private readonly Dictionary<WindowID, Action?> _opening = [];

    public IReadOnlyCollection<WindowID> ShownWindows => dicShownWindows.Keys;

    public virtual UIWindowBase? GetGameWindow(WindowID id) => dicAllWindows.GetValueOrDefault(id);

    public virtual T? GetGameWindowScript<T>(WindowID id) where T : UIWindowBase => (T?)GetGameWindow(id);

    public virtual T? GetShownWindowScript<T>(WindowID id) where T : UIWindowBase => (T?)dicShownWindows.GetValueOrDefault(id);

    public virtual void InitWindowManager()
    {
        dicAllWindows.Clear();
        dicShownWindows.Clear();
        InitWindowControl();
    }

    public abstract void ShowWindow(WindowID id, ShowWindowData? showData = null);

    public virtual void ShowWindowDelay(float delayTime, WindowID id, ShowWindowData? showData = null)
    {
        StartRoutine(ShowLater());

        IEnumerator<Wait> ShowLater()
        {
            yield return Wait.Seconds(delayTime);
            ShowWindow(id, showData);
        }
    }

    /// <summary>Destroys every window.</summary>
    public virtual void ClearAllWindow()
    {
        foreach (var window in AllWindows())
            window.DestroyWindow();
        InitWindowManager();
    }

    /// <summary>Every window made, shown or hidden, in the order they were made.</summary>
    // A plain loop, as below: enumerating the windows as a collection is compiled when first used, 3 ms as a level opens.
    protected UIWindowBase[] AllWindows()
    {
        var all = new UIWindowBase[dicAllWindows.Count];
        for (var i = 0; i < all.Length; i++)
            all[i] = dicAllWindows.GetAt(i).Value;
        return all;
    }

    /// <summary>Hides at once, without animations or close actions.</summary>
    public void HideAllShownWindow(params WindowID[]? exceptList)
    {
        // Newest first: a level kills every tween as it hides, which would let a pop-up over it finish closing.
        // In plain loops: LINQ over window ids is compiled when first used, which took 10 ms as the first level opened.
        var shown = new WindowID[dicShownWindows.Count];
        for (var i = 0; i < shown.Length; i++)
            shown[i] = dicShownWindows.GetAt(i).Key;
        for (var i = shown.Length - 1; i >= 0; i--)
        {
            if (!IsAmong(shown[i], exceptList))
                CheckDirectlyHide(shown[i]);
        }
    }

    private static bool IsAmong(WindowID id, WindowID[]? list)
    {
        if (list is null)
            return false;
        foreach (var other in list)
        {
            if (other == id)
                return true;
        }
        return false;
    }

    /// <summary>The place for a manager to set up controls of its own, once it has no windows.</summary>
    protected virtual void InitWindowControl() { }

    protected virtual void RealShowWindow(UIWindowBase baseWindow, WindowID id, ShowWindowData? showData)
    {
        _opening[id] = null;
        baseWindow.IsAskedFor = Unprompted.IsPlayerAsking;
        Log.Guard(() => baseWindow.ShowWindow(showData?.contextData));
        dicShownWindows[id] = baseWindow;
        if (_opening.Remove(id, out var close))
            close?.Invoke();
    }

    /// <summary>Lets the window hide in its own way. It counts as shown until <paramref name="onComplete"/> has run.</summary>
    protected void CheckDirectlyHide(WindowID id, Action? onComplete)
    {
        if (_opening.ContainsKey(id))
        {
            _opening[id] ??= () => CheckDirectlyHide(id, onComplete);
        }
        else if (dicShownWindows.TryGetValue(id, out var window))
        {
            window.HideWindow(() =>
            {
                Log.Guard(onComplete);

                // The action may have shown this very window again.
                if (!window.IsShown)
                    dicShownWindows.Remove(id);
            });
        }
    }

    protected void CheckDirectlyHide(WindowID id)
    {
        if (_opening.ContainsKey(id))
            _opening[id] ??= () => CheckDirectlyHide(id);
        else if (dicShownWindows.Remove(id, out var window))
            window.HideWindowDirectly();
    }
}
