/*
 * Checks that saves survive failing disks, power cuts and damaged files, and that paths stay
 * inside the data directory. Most tests go through Files on a TestHost, whose Disk records changes
 * and can be told to fail or lose power, and whose Saves shows what is stored. Restart stands for
 * the next run of the game after a cut. The last two tests use LocalDisk on a real temporary
 * folder, to pin down the behaviour that Files builds on.
 */
namespace Askew.Tests.Platform;

public class FilesTests
{
    private static string Save => $"{Files.DataDirectory}/save";

    [Fact]
    public void A_save_is_written_beside_its_target_then_renamed_and_the_folder_synced()
    {
        using var host = new TestHost();
        host.Saves["save"] = "old";

        Assert.True(Files.Save(Save, "new"));

        // The order protects the old save: it stays whole until the move replaces it with a
        // finished file, and syncing the folder makes the rename itself last.
        Assert.Equal(
            [(DiskOperation.Write, $"{Save}.tmp"), (DiskOperation.Move, Save), (DiskOperation.SyncFolder, Files.DataDirectory)],
            host.Disk.Changes);
    }

    /// <summary>
    /// The number is how many disk steps finish before the cut: none, the write of the .tmp file,
    /// or the write and the move.
    /// </summary>
    [Theory]
    [InlineData(0, "old")]
    [InlineData(1, "old")]
    [InlineData(2, "new")]
    public void A_power_cut_at_any_step_leaves_a_whole_file_and_the_next_run_saves_again(int steps, string survivor)
    {
        using var host = new TestHost();
        host.Saves["save"] = "old";
        host.Disk.CutPowerAfter(steps);

        // False even after two steps, where the new text does survive, because the folder was not
        // yet synced.
        Assert.False(Files.Save(Save, "new"));
        host.Restart();

        Assert.Equal(survivor, host.Saves["save"]);
        Assert.True(Files.Save(Save, "newer"));
        // Any .tmp file that the cut left behind is gone after the next save.
        Assert.Equal(["save"], host.Saves.Names);
    }

    [Theory]
    [InlineData(DiskOperation.Write)]
    [InlineData(DiskOperation.Move)]
    public void A_failed_save_is_logged_and_leaves_only_the_old_file(DiskOperation failing)
    {
        using var host = new TestHost();
        host.Saves["save"] = "old";
        host.Disk.Fails = (operation, _) => operation == failing;

        Assert.False(Files.Save(Save, "new"));

        Assert.Contains(Save, Assert.Single(host.Errors));
        Assert.Equal(["save"], host.Saves.Names);
        Assert.Equal("old", host.Saves["save"]);
    }

    [Fact]
    public void An_unreadable_file_is_never_overwritten_even_when_it_cannot_be_moved_at_first()
    {
        using var host = new TestHost();
        host.Saves["save"] = "{torn";
        // The usual name for a set-aside file is taken, so the torn one needs another and must not
        // replace this one.
        host.Saves["save.unreadable"] = "earlier";
        host.Disk.Fails = (_, path) => path.Contains("unreadable");

        Assert.Null(Files.Load(Save, json => json));
        // The torn file cannot be moved aside yet, so the save is refused rather than written over
        // it.
        Assert.False(Files.Save(Save, "fresh"));
        host.Disk.Fails = (_, _) => false;
        Assert.True(Files.Save(Save, "fresh"));

        Assert.Equal(["fresh", "earlier", "{torn"], host.Saves.Names.Select(name => host.Saves[name]));
    }

    /// <summary>
    /// A look-up that fails is not a missing file: the file is tried again, then kept as it is, and neither a save nor a
    /// delete touches it until a read gets it whole. A name that its folder does not list was never there.
    /// </summary>
    [Theory]
    [InlineData(DiskOperation.LookUp)]
    [InlineData(DiskOperation.Read)]
    public void A_file_the_disk_will_not_give_up_is_kept_until_it_reads_whole(DiskOperation failing)
    {
        using var host = new TestHost();
        host.Saves["save"] = "\"old\"";
        host.Disk.Fails = (operation, path) => operation == failing && path.StartsWith(Files.DataDirectory, StringComparison.Ordinal);

        Assert.Null(Files.Load(Save, json => json.AsString()));
        Assert.False(Files.Save(Save, "\"new\""));
        Assert.False(Files.Delete(Save));
        Assert.False(Files.Delete(Files.DataDirectory));
        Assert.Null(Files.Load($"{Save}-never-made", json => json.AsString()));
        Assert.Equal((true, false), (Files.Exists(Save), Files.Exists($"{Save}-never-made")));
        Assert.True(Files.Save($"{Save}-never-made", "\"made\""));
        Assert.Equal(["\"old\"", "\"made\""], host.Saves.Names.Select(name => host.Saves[name]));
        // The second path begins with the first, so its errors contain Save too and are filtered
        // out by "never".
        Assert.Equal(2, host.Errors.Count(error => error.Contains(Save) && !error.Contains("never")));

        host.Disk.Fails = (_, _) => false;
        // This whole read is what lifts the guard, so it has to come before the save and the
        // delete.
        Assert.Equal("old", Files.Load(Save, json => json.AsString()));
        Assert.True(Files.Save(Save, "\"new\""));
        Assert.True(Files.Delete(Save));
    }

    /// <summary>
    /// The paths climb directly, by way of a subfolder, and with backslashes. The last has no dots:
    /// it only lengthens the directory's name, which a bare prefix check would let through.
    /// </summary>
    [Theory]
    [InlineData("/../escaped")]
    [InlineData("/Map/detective_x/../../../escaped")]
    [InlineData("/Map\\..\\..\\escaped")]
    [InlineData("-sibling/escaped")]
    public void A_name_cannot_lead_out_of_the_data_directory(string tail)
    {
        using var host = new TestHost();

        Assert.False(Files.Save(Files.DataDirectory + tail, "text"));
        Assert.False(Files.Delete(Files.DataDirectory + tail));

        // Both calls are refused before the disk is changed, with one error each.
        Assert.Empty(host.Disk.Changes);
        Assert.Equal(2, host.Errors.Count());
    }

    [Fact]
    public void A_journal_keeps_its_newest_lines_within_bounds()
    {
        using var host = new TestHost();

        for (var line = 1; line <= 5; line++)
            Files.AppendLine(Save, $"line {line}", maxBytes: 14);

        Assert.Equal(["line 5\n", "line 3\nline 4\n"], host.Saves.Names.Select(name => host.Saves[name]));
    }

    [Fact]
    public void The_real_disk_syncs_files_and_folders_and_reports_a_full_device()
    {
        using var saves = new SaveFolder();
        var disk = new LocalDisk();

        disk.CreateFolder(saves.Data);
        // Longer than the next text, so an overwrite that did not shorten the file would leave
        // "textnger text".
        disk.WriteSynced($"{saves.Data}/file", "a longer text"u8);
        disk.WriteSynced($"{saves.Data}/file", "text"u8);
        disk.SyncFolder(saves.Data);

        Assert.Equal("text", saves["file"]);
        // On Linux this device answers writes with "no space left".
        if (OperatingSystem.IsLinux())
            Assert.Throws<IOException>(() => disk.WriteSynced("/dev/full", "text"u8));
    }

    /// <summary>Only "not found" is no file: a folder in a file's place is one that cannot be read, even by root.</summary>
    [Fact]
    public void The_real_disk_tells_a_missing_file_from_one_it_cannot_look_up()
    {
        using var saves = new SaveFolder();
        var disk = new LocalDisk();
        disk.CreateFolder($"{saves.Data}/LvInfo");
        disk.WriteSynced($"{saves.Data}/file", "text"u8);

        Assert.Equal(4, disk.Length($"{saves.Data}/file"));
        Assert.Null(disk.Length($"{saves.Data}/missing"));
        Assert.Null(disk.Length($"{saves.Data}/missing/file"));
        Assert.Throws<IOException>(() => disk.Length($"{saves.Data}/LvInfo"));
        // Ordinal order puts capitals first, hence LvInfo before file.
        Assert.Equal(["LvInfo", "file"], disk.Names(saves.Data).Order(StringComparer.Ordinal));
        Assert.Empty(disk.Names($"{saves.Data}/missing"));
    }
}
