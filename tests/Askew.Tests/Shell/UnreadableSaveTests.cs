/*
 * Makes the test disk refuse a save and checks that the start-up stops at a window naming it, from
 * which the player can retry or play on without saving. The failure is set in the prepare
 * callback, so it is in force before the saves are read, and it ends when a test replaces
 * Disk.Fails. Most tests launch Veteran, which has saves to lose; the one about missing or damaged
 * saves begins with a folder of its own.
 */
using Askew.Tests.Endurance;
using VessaSDK.Internationalization;

namespace Askew.Tests.Shell;

/// <summary>As the game starts, a save is there but the disk will not give it up: its look-up and its reads fail.</summary>
public sealed class UnreadableSaveTests
{
    /// <summary>
    /// Serves as the ending of the path that fails, as the text expected in the error and as the
    /// key into the saves.
    /// </summary>
    private const string LvInfo = "VessaSaved/saved/LvInfo";

    [Theory]
    [InlineData(LvInfo)]
    [InlineData("VessaSaved/saved/DelInfo")]
    [InlineData("preferences.json")]
    public void The_player_is_told_and_a_save_that_reads_again_starts_the_game_as_usual(string save)
    {
        string usual;
        // A run with the same saves and a working disk sets the standard, and is disposed of
        // before the failing one starts.
        using (var normal = Veteran.Launch(tamper: InGerman).RunStartUp())
            usual = WhatThePlayerFinds(normal);

        using var game = Veteran.Launch(tamper: InGerman, prepare: () => FailToGiveUp(save));
        game.ExpectError(save);
        var window = game.Await<UISaveUnreadable>(WindowID.SaveUnreadable);
        Assert.Equal([WindowID.SaveUnreadable], game.ShownWindows);
        Assert.Contains(Path.GetFileName(save), window.m_File.Text);

        // The disk still fails at this first retry, so the same window must be there afterwards.
        game.Tap(window.m_RetryBtn);
        game.Run(1);
        Assert.Equal([WindowID.SaveUnreadable], game.ShownWindows);

        game.Disk.Fails = (_, _) => false;
        game.Tap(window.m_RetryBtn);
        game.RunStartUp();
        Assert.Equal(usual, WhatThePlayerFinds(game));
    }

    [Fact]
    public void A_player_who_plays_without_saving_starts_afresh_and_the_save_is_found_whole_at_the_next_start()
    {
        using var game = Veteran.Launch(prepare: () => FailToGiveUp(LvInfo));
        game.ExpectError(LvInfo);

        game.PlayWithoutSaving();
        game.RunStartUp();
        Assert.Equal(CfgManager.I.cfgs[0].id, game.PlayedLevel);
        // Changes the progress so that there is something to save; the two seconds give a wrong
        // write the chance to happen.
        CfgManager.I.UnlockAll();
        game.Run(2);

        game.Disk.Fails = (_, _) => false;
        // Compared with the save Veteran started from, so neither the fresh start nor the
        // unlocking may have reached the file.
        Assert.Equal(Veteran.Saves[LvInfo], game.Relaunch().RunStartUp().Saves[LvInfo]);
        Assert.True(game.IsShown(WindowID.Menu));
    }

    /// <summary>A save that was never made, or whose content is damaged, is no news to the player.</summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_missing_or_damaged_save_starts_the_game_without_a_word(bool damaged)
    {
        using var saves = new SaveFolder();
        if (damaged)
            saves[LvInfo] = "[{\"assetName\":";
        // The two cases differ in kind: damaged content on a working disk, or an empty folder
        // whose look-ups fail. Reads keep working in the second case, unlike under FailToGiveUp.
        using var game = new TestGame(new() { Saves = saves }, damaged ? null : FailEveryLookUp);
        if (damaged)
            game.ExpectError("set aside");
        else
            game.ExpectError("Could not");

        game.RunStartUp();
        Assert.Equal(CfgManager.I.cfgs[0].id, game.PlayedLevel);
        Assert.True(Prefs.IsLasting);
    }

    /// <summary>The window, and the tip that a purchase refused in such a run shows.</summary>
    [Fact]
    public void The_window_and_the_tip_read_well_in_every_language()
    {
        using var game = Veteran.Launch(prepare: () => FailToGiveUp(LvInfo));
        game.ExpectError(LvInfo);
        game.Await<UISaveUnreadable>(WindowID.SaveUnreadable);

        // Faults are collected over all the languages, so that one failing run lists them together
        // with the language of each.
        List<string> faults = [];
        foreach (var language in I18n.Instance.CurrentHolder.Languages)
        {
            game.SetLanguage(language);
            game.Run(1);
            faults.AddRange(game.BadlySetTexts().Select(fault => $"{language.Name}: {fault}"));
        }
        // The second pass needs a running game in which saving is off, so it can start only after
        // the window has been checked and left.
        game.PlayWithoutSaving();
        game.RunStartUp();
        foreach (var language in I18n.Instance.CurrentHolder.Languages)
        {
            game.SetLanguage(language);
            var tip = game.Open<UITip>(WindowID.Tip, new TipContext { tip = GameUtil.GetText("UI_save05") });
            faults.AddRange(game.BadlySetTexts().Select(fault => $"{language.Name}, tip: {fault}"));
            game.Tap(tip.m_CloseBtn);
            game.RunUntilClosed(WindowID.Tip);
        }
        Assert.True(faults is [], string.Join('\n', faults));
    }

    /// <summary>
    /// The pattern covers both operations before &amp;&amp; applies, so the path is tested for a
    /// look-up and a read alike. It needs the running machine and therefore has to be called from a
    /// prepare callback.
    /// </summary>
    private static void FailToGiveUp(string save) => ((TestDisk)Runtime.Current.Machine.Disk).Fails = (operation, path) =>
        operation is DiskOperation.LookUp or DiskOperation.Read && path.EndsWith(save, StringComparison.Ordinal);

    /// <summary>For a new player there is nothing to look up, yet the look-ups fail.</summary>
    private static void FailEveryLookUp() => ((TestDisk)Runtime.Current.Machine.Disk).Fails = (operation, path) =>
        operation == DiskOperation.LookUp && path.StartsWith(Files.DataDirectory, StringComparison.Ordinal);

    /// <summary>
    /// Moves the saved language from English to German, so that the comparison covers a setting
    /// from the preferences. Replace does nothing when the text is not found, so this has to match
    /// the way the file is written.
    /// </summary>
    private static void InGerman(SaveFolder saves) => saves["preferences.json"] = saves["preferences.json"]
        .Replace($"\"{GameManager.LangSaveKey}\":{(int)SystemLanguageExtend.English}", $"\"{GameManager.LangSaveKey}\":{(int)SystemLanguageExtend.German}", StringComparison.Ordinal);

    /// <summary>
    /// Joins windows, language, music, hints, progress and first version into one text, so that a
    /// loss in any of them makes two runs differ.
    /// </summary>
    private static string WhatThePlayerFinds(TestGame game) =>
        $"{string.Join(", ", game.ShownWindows)} in {I18n.Instance.CurrentLanguageExtend}, music off: {AudioManager.I.muteMusic}, "
        + $"{PropsHelper.GetHint()} hints, {CfgManager.I.GetTotalPass()} passed, first met {GameManager.I.GetSetupVersion()}";
}
