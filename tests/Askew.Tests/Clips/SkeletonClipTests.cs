/*
 * Checks skeleton clips: how long they play, when they call back, and what happens if their data
 * is late, lost or comes from a package. Loaded prepares a bench whose figure is ready, and Figure
 * reaches the skeleton inside the clip. The times rest on one loop of "raise" lasting half a
 * second, so the record's three loops take 1.5 seconds.
 */
using System.IO.Compression;
using Askew.Game.Triggers;
using Askew.Tests.Engine;

namespace Askew.Tests.Clips;

public sealed class SkeletonClipTests
{
    [Theory]
    [InlineData(false, "", 1.5f, true)]
    [InlineData(true, "'autoKill': true", 1.5f, false)]
    [InlineData(false, "'loops': 0", 0.5f, true)]
    public void A_play_counts_its_loops_and_then_calls_back(bool detective, string changes, float seconds, bool staysRaised)
    {
        using var bench = Loaded(detective, changes);
        bench.Play();
        bench.Run(0.2f);
        // The second request starts the count anew. Had the first play gone on, it would have
        // ended 1.3 seconds from here, before the check at 1.45 finds no completion.
        bench.Play();
        bench.Run(seconds - 0.05f);
        Assert.Equal(0, bench.Completions);
        bench.Run(0.1f);
        Assert.Equal(1, bench.Completions);

        bench.Run(2);
        // The bounds tell a raised arm from one at rest. A figure without bounds compares as
        // false, which also counts as not raised.
        Assert.Equal((1, staysRaised), (bench.Completions, Figure(bench).Bounds?.Height > 50));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Only_a_puzzle_starts_a_counted_play_by_itself(bool detective, bool ends)
    {
        // The range is given with its minimum above its maximum. Three loops take 1.5 seconds, so
        // a puzzle's figure still busy after two seconds shows that its play did not begin with
        // the load. The case's figure is still playing after four.
        using var bench = Loaded(detective, "'autoPlay': true, 'startRangeMin': 2.0, 'startRangeMax': 1.0");
        bench.Run(2);
        Assert.NotNull(Figure(bench).Current);
        bench.Run(2);
        Assert.Equal(ends, Figure(bench).Current is null);
    }

    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 2, 0)]
    public void A_named_play_in_a_case_ends_in_the_callback_of_the_play_before(bool detective, int earlier, int named)
    {
        using var bench = Loaded(detective, "'loops': 1");
        bench.Play();
        bench.Run(1);
        var namedCompletions = 0;
        bench.Clip.PlayAnimation("slide", 1, () => namedCompletions++);
        bench.Run(1);
        // The first play has already called back once. In a case the named play runs that same
        // callback again, giving 2 and 0; in a puzzle it runs its own, giving 1 and 1.
        Assert.Equal((earlier, named), (bench.Completions, namedCompletions));
    }

    [Theory]
    [InlineData("'loops': -1", null)]
    [InlineData("'animationRes': 'lost'", "lost.skeleton.json:资源未加载成功！")]
    [InlineData("'animationName': 'dance'", "Clip:The skeleton 'arm' has no animation 'dance'.")]
    public void An_endless_or_broken_clip_never_calls_back(string changes, string? error)
    {
        using var bench = Loaded(detective: false, changes);
        bench.Play();
        bench.Run(3);
        Assert.Equal(0, bench.Completions);
        // Every line contains the empty string, so a null error demands that there are no errors
        // at all.
        Assert.Equal(error is not null, bench.Errors.Any(line => line.Contains(error ?? "")));
    }

    [Fact]
    public void A_restart_reuses_the_figure_and_drops_the_pending_callback()
    {
        using var bench = Loaded(detective: false, "");
        bench.Play();
        bench.RestartLevel();
        // Three seconds are twice the length of the play, so a callback that survived the restart
        // would have been counted.
        bench.Run(3);
        Assert.Equal(("Anim", 0), (Assert.Single(bench.Node.Children).Name, bench.Completions));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Data_that_arrives_after_its_object_has_gone_does_nothing(bool detective)
    {
        using var bench = new ClipBench(detective);
        bench.Add(7, "'autoPlay': true");
        // Destroyed before any time has passed, so the skeleton's data arrives for a node that is
        // gone.
        bench.Node.DestroyNow();
        bench.WaitForLoads();
        Assert.Empty(bench.Node.Children);
        Assert.Empty(bench.Errors);
    }

    [Fact]
    public void Writing_the_record_before_the_data_has_arrived_loses_no_settings()
    {
        using var bench = new ClipBench();
        bench.Add(7);
        // Before the load the clip writes white, although its record says "#FFFFFF80". The
        // record's own values must still come out once the data is there.
        Assert.Equal("#FFFFFFFF", bench.Clip.GetClipAnimation().String("animColor"));

        bench.WaitForLoads();
        Assert.Equal($"{ClipBench.Record(7)}", $"{bench.Clip.GetClipAnimation()}");
    }

    [Theory]
    [InlineData("arm", true)]
    [InlineData("leg", false)]
    public void A_figure_from_a_package_plays_its_loops_by_itself(string name, bool packed)
    {
        using var bench = new ClipBench(detective: true);
        using var package = PackagedArm();
        var clip = bench.Node.Add<KXDetective.DoSinewAnim_Trigger>();

        clip.SetClipAnimation(ClipBench.Record(7, $"'autoPlay': true, 'animationRes': '{name}'"), package);
        // No wait for loads comes first: 1.4 seconds is just short of the three loops, and the
        // next 0.2 goes past their end.
        bench.Run(1.4f);
        Assert.Equal(packed, Figure(bench).Current is not null);
        bench.Run(0.2f);

        Assert.Null(Figure(bench).Current);
        Assert.Equal(packed ? 0 : 1, bench.Errors.Count());
    }

    private static AssetPackage PackagedArm()
    {
        using var zip = new MemoryStream();
        // The archive has to be closed before the bytes are taken, because its directory is
        // written on disposal. That closes the memory stream too, but ToArray still works on a
        // closed one.
        using (var archive = new ZipArchive(zip, ZipArchiveMode.Create))
        {
            // Any picture will do for the arm, so a built icon is borrowed; the entry name is what
            // ties it to the skeleton.
            archive.CreateEntryFromFile($"{TestHost.BuiltContent}/Resources/Icons/hint.png", "rigs/arm.png");
            using var rig = new StreamWriter(archive.CreateEntry("rigs/arm.skeleton.json").Open());
            rig.Write(SkeletonTests.Arm);
        }
        return AssetPackage.Open(zip.ToArray())!;
    }

    private static ClipBench Loaded(bool detective, string changes)
    {
        var bench = new ClipBench(detective);
        bench.Add(7, changes);
        bench.WaitForLoads();
        return bench;
    }

    /// <summary>
    /// Valid only once the skeleton has been set up, hence the wait in Loaded.
    /// </summary>
    private static Skeleton Figure(ClipBench bench) => bench.Node.Require<SkeletonClip>().m_AnimComp!;
}
