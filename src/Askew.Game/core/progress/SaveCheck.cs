namespace Askew.Game;

/// <summary>
/// The saves that start-up reads: the preferences, which are read as the scene wakes, and the two progress files. One
/// that is there but that the disk will not give up is kept whole and unwritten; the player is asked whether to read it
/// again, or to play this run without saving.
/// </summary>
internal static class SaveCheck
{
    /// <summary>Asks until every save reads, or the player would rather play without saving.</summary>
    /// <param name="shell">Whose preferences, read again, are taken up as when it woke.</param>
    /// <param name="chooseLanguage">Sets the language that the saves name, as far as they can be read.</param>
    public static IEnumerator<Wait> Run(GameManager shell, Action chooseLanguage)
    {
        if (FirstUnreadable() is not { } save)
            yield break;

        UIManager.I.Init();
        Log.Guard(chooseLanguage);
        bool? tryAgain = null;
        while (save is not null)
        {
            tryAgain = null;
            UIManager.I.ShowWindow(WindowID.SaveUnreadable, new SaveUnreadableContext { file = save, answered = answer => tryAgain = answer });
            yield return Wait.Until(() => tryAgain is not null);
            if (tryAgain == false)
                break;

            Prefs.ReadAgain();
            shell.SaveSetupVersion();
            Log.Guard(chooseLanguage);
            save = FirstUnreadable();
        }

        var closed = false;
        UIManager.I.CloseWindow(WindowID.SaveUnreadable, () => closed = true);
        yield return Wait.Until(() => closed);
        UIManager.I.DestroyWindow(WindowID.SaveUnreadable);
    }

    /// <summary>Reads the progress files again, which leaves them kept if they still fail.</summary>
    private static string? FirstUnreadable() =>
        !Prefs.IsLasting ? Prefs.FilePath
        : !Files.CanBeRead(CfgManager.GetLvPath()) ? CfgManager.GetLvPath()
        : !Files.CanBeRead(CfgManager.GetDelInfoPath()) ? CfgManager.GetDelInfoPath()
        : null;
}
