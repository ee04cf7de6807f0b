/*
 * Follows a language from its stored number, through the choice made at start, to the texts on
 * screen. DeviceWith describes a simulated device by its locale list and the language its platform
 * reports, and the tests then either ask I18n directly or start a whole game on it. The later
 * tests switch languages in a running game and look at its windows, both hidden and open.
 */
using Askew.Tests.Shell;
using VessaSDK.Internationalization;

namespace Askew.Tests.Localisation;

public sealed class LanguageTests
{
    /// <summary>
    /// Ordinary platform values come back unchanged, while the extended flags 0x0F000001 to
    /// 0x0F000003 and -1 become 43 on the platform side. Hindi exists in both forms, but only the
    /// extended flag carries the code "hi".
    /// </summary>
    [Theory]
    [InlineData(40, "ChineseSimplified", "zh", 40)]
    [InlineData(42, "Hindi", "", 42)]
    [InlineData(0x0F000001, "Hindi", "hi", 43)]
    [InlineData(0x0F000002, "Malay", "ms", 43)]
    [InlineData(0x0F000003, "Unknown", "", 43)]
    [InlineData(0x0F000000, null, "", 0x0F000000)]
    [InlineData(-1, "Unknown", "", 43)]
    public void A_stored_flag_names_its_language(int flag, string? name, string code, int platformValue)
    {
        var language = (SystemLanguageExtend)flag;
        Assert.Equal((name, code, platformValue), (language.Name, language.Code, (int)(SystemLanguage)language));
    }

    [Fact]
    public void A_language_is_found_only_by_its_exact_name()
    {
        Assert.Equal(SystemLanguageExtend.Malay, SystemLanguageExtend.CreateFrom("Malay"));
        Assert.Equal(SystemLanguageExtend.Unknown, SystemLanguageExtend.CreateFrom("malay"));
        Assert.Equal("Unknown language: malay", Record.Exception(() => SystemLanguageExtend.CreateFrom("malay", true))?.Message);
    }

    /// <summary>
    /// Locales are tried from left to right and unknown ones are skipped, whatever their case: "xx
    /// FR" gives French. When none is known the result is English, even if the device reports
    /// German.
    /// </summary>
    [Theory]
    [InlineData("zh-TW en", SystemLanguage.Unknown, "ChineseTraditional")]
    [InlineData("zh-Hans-cn", SystemLanguage.Unknown, "ChineseSimplified")]
    [InlineData("xx FR", SystemLanguage.Unknown, "French")]
    [InlineData("in fr", SystemLanguage.Indonesian, "Indonesian")]
    [InlineData("nb iw", SystemLanguage.German, "English")]
    public void The_first_known_locale_decides(string locales, SystemLanguage reported, string expected)
    {
        using var host = new TestHost(DeviceWith(locales, reported));
        Assert.Equal(expected, I18n.RequestSystemLanguage(vessaMode: false).Name);
    }

    /// <summary>
    /// A stored choice comes first, then the reported language, and the locales count only when
    /// that is Unknown: "de-AT" starts in German, but in English if Spanish is reported. A stored
    /// 13 gives English rather than the device's German.
    /// </summary>
    [Theory]
    [InlineData("de-AT", SystemLanguage.Unknown, null, "German")]
    [InlineData("de-AT", SystemLanguage.Spanish, null, "English")]
    [InlineData("fi", SystemLanguage.Finnish, null, "English")]
    [InlineData("de-AT", SystemLanguage.German, 36, "Thai")]
    [InlineData("de-AT", SystemLanguage.German, 13, "English")]
    [InlineData("hi-IN en", SystemLanguage.Unknown, null, "Hindi")]
    [InlineData("hi-IN", SystemLanguage.Unknown, 15, "German")]
    [InlineData("ms-MY", SystemLanguage.Unknown, null, "English")]
    public void The_game_starts_in_the_chosen_language_or_else_the_devices_if_it_has_texts(
        string locales, SystemLanguage reported, int? chosen, string expected)
    {
        using var game = new TestGame(DeviceWith(locales, reported));
        if (chosen is { } flag)
            Prefs.SetInt(GameManager.LangSaveKey, flag);
        game.RunUntilShown(WindowID.Splash);
        Assert.Equal(expected, I18n.Instance.CurrentLanguageExtend.Name);
        // Starting in the device's language must not store it as the player's choice, so the key
        // exists only if the test wrote it.
        Assert.Equal(chosen is not null, Prefs.HasKey(GameManager.LangSaveKey));
    }

    [Fact]
    public void Picking_a_language_rewrites_hidden_windows_too_and_survives_a_restart()
    {
        using var game = ProbeWindow.StartGameWith(WindowID.Pause);
        var probe = game.Open<ProbeWindow>(WindowID.Pause);
        UIManager.I.HideAllShownWindow();
        game.SetLanguage(SystemLanguageExtend.Hindi);
        game.SetLanguage(SystemLanguageExtend.Hindi);
        // The windows are hidden before the language changes, so the probe's calls and the loading
        // label show that hidden windows are rewritten as well.
        Assert.Equal(2, probe.Calls.Count(call => call == "text"));
        Assert.Contains(game.Window<UILoading>().Node.GetAllBelow<Label>(), label => label.Text == "लोड हो रहा है…");

        game.Restart();
        Assert.Equal("ठीक है", GameUtil.GetText("UI_ok"));
    }

    [Fact]
    public void The_way_in_reads_well_in_every_language()
    {
        using var game = ProbeWindow.StartGameWith();
        game.Open<UILoading>(WindowID.Loading);
        // Pins the number of languages, so that the loop below cannot pass by visiting too few.
        Assert.Equal(8, I18n.Instance.CurrentHolder.Languages.Count);
        foreach (var language in I18n.Instance.CurrentHolder.Languages)
        {
            game.SetLanguage(language);
            // The tip receives a finished string, so it is opened again after each switch with the
            // text fetched anew.
            game.Open<UITip>(WindowID.Tip, new TipContext { tip = GameUtil.GetText("UI_no_levels") });
            Assert.Empty(game.BadlySetTexts());
        }
    }

    private static HostOptions DeviceWith(string locales, SystemLanguage reported) =>
        new() { Device = new() { Locales = locales.Split(' '), Facts = new() { Language = reported } } };
}
