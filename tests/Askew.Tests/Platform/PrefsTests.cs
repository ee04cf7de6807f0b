/*
 * Checks that preferences keep their values and kinds through restarts, crashes, full disks and
 * damaged files, and that the settings file is read without harm whatever it holds. Prefs changes
 * sit in memory until Save is called or about a second of frames has run, so the tests use
 * host.Run to let a write happen and host.Restart to read the store again.
 */
namespace Askew.Tests.Platform;

public class PrefsTests
{
    [Fact]
    public void Values_keep_their_kinds_through_a_restart()
    {
        using var host = new TestHost();
        Prefs.SetInt("int", 100);
        Prefs.SetFloat("float", 100);
        Prefs.SetString("text", "\"雨\"\n");
        Prefs.SetInt("deleted", 1);
        Prefs.DeleteKey("deleted");

        host.Restart();

        Assert.Equal((100, 100f, "\"雨\"\n"), (Prefs.GetInt("int"), Prefs.GetFloat("float"), Prefs.GetString("text")));
        // Kinds are not converted: the float 100 is no int, nor the int 100 a float, so each gives
        // the fallback.
        Assert.Equal((-1, -1f, "none"), (Prefs.GetInt("float", -1), Prefs.GetFloat("int", -1), Prefs.GetString("int", "none")));
        Assert.False(Prefs.HasKey("deleted"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_change_survives_a_crash_once_saved_or_after_a_second(bool saved)
    {
        using var host = new TestHost();
        Prefs.SetInt("kept", 1);
        if (saved)
            Assert.True(Prefs.Save());
        else
            host.Run(1);

        // From here nothing reaches the disk, so the next change lives in memory alone and is lost
        // at the restart.
        host.Disk.CutPower();
        Prefs.SetInt("lost", 1);
        host.Restart();

        Assert.Equal((true, false), (Prefs.HasKey("kept"), Prefs.HasKey("lost")));
    }

    [Fact]
    public void A_full_disk_is_logged_once_and_the_change_is_written_when_there_is_room_again()
    {
        using var host = new TestHost();
        host.Disk.Fails = (operation, _) => operation == DiskOperation.Write;
        Prefs.SetInt("hints", 3);
        // Five seconds of failed writes leave one error in the log, and the change stays pending
        // for the retry below.
        host.Run(5);

        host.Disk.Fails = (_, _) => false;
        host.Run(1);

        Assert.Single(host.Errors);
        Assert.Equal("""{"hints":3}""", host.Saves["preferences.json"]);
    }

    /// <summary>
    /// One store is cut off; the other is valid JSON, but an array is no kind of preference.
    /// </summary>
    [Theory]
    [InlineData("""{"hints":3,"ti""")]
    [InlineData("""{"hints":[3]}""")]
    public void A_damaged_store_is_set_aside_even_while_a_log_listener_uses_the_store(string damaged)
    {
        using var host = new TestHost();
        host.Saves["preferences.json"] = damaged;
        // The listener calls Prefs from inside the report of its own damaged store, which must
        // neither recurse without end nor lose the count.
        Log.Message += _ => Prefs.SetInt("errors", Prefs.GetInt("errors") + 1);

        Assert.False(Prefs.HasKey("hints"));
        host.Step();

        Assert.Equal(1, Prefs.GetInt("errors"));
        Assert.Equal(damaged, host.Saves["preferences.json.unreadable"]);
    }

    /// <summary>
    /// "online" and "offline" win over the machine's state, while "auto" follows it. An unknown
    /// word or broken JSON follows it too, and logs one error.
    /// </summary>
    [Theory]
    [InlineData("{}", true, true, 0)]
    [InlineData("""{"sandbox":{"network":"auto"}}""", false, false, 0)]
    [InlineData("""{"sandbox":{"network":"online"}}""", false, true, 0)]
    [InlineData("""{"sandbox":{"network":"offline"}}""", true, false, 0)]
    [InlineData("""{"sandbox":{"network":"of"}}""", true, true, 1)]
    [InlineData("""{"sandbox":""", true, true, 1)]
    public void A_setting_overrides_the_machine_unless_malformed(string settings, bool connected, bool reachable, int errors)
    {
        using var host = new TestHost(new HostOptions { Settings = settings, Network = new() { IsReachable = connected } });

        Assert.Equal(reachable, Network.IsReachable);
        host.Step();

        Assert.Equal(errors, host.Errors.Count());
    }

    /// <summary>
    /// Null stands for no file, and "folder" for a directory in the file's place.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("{\"sandbox\":")]
    [InlineData("\xFF\xFE")]
    [InlineData("folder")]
    public void Reading_the_settings_ahead_survives_any_file(string? contents)
    {
        // It runs on a thread of its own while the window opens, where an escaping error would end the program.
        var folder = Directory.CreateTempSubdirectory().FullName;
        try
        {
            var file = Path.Combine(folder, "settings.json");
            if (contents == "folder")
                Directory.CreateDirectory(file);
            else if (contents is not null)
                File.WriteAllBytes(file, contents.Select(letter => (byte)letter).ToArray());

            // Nothing is asserted, as returning without an exception is the whole requirement.
            Settings.ReadAhead(file);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
