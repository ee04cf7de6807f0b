/*
 * Checks how clips are read from records and written back: all known kinds survive the round trip,
 * unknown kinds make no clip, and a value of the wrong type is reported by file and key.
 */
using Askew.Game.Triggers;

namespace Askew.Tests.Clips;

public sealed class ClipRecordTests
{
    [Fact]
    public void Every_kind_writes_back_the_record_it_read()
    {
        using var bench = new ClipBench();
        var kinds = Enumerable.Range(0, 8).ToList();
        kinds.ForEach(kind => bench.Add(kind));
        bench.WaitForLoads();
        // The records are compared as text, so a changed key order or number format fails as well
        // as a lost key.
        Assert.Equal(
            kinds.Select(kind => $"{ClipBench.Record(kind)}"),
            bench.Node.GetAll<BaseAnimation_Trigger>().Select(clip => $"{clip.GetClipAnimation()}"));
    }

    [Theory]
    [InlineData(false, -1)]
    [InlineData(false, 8)]
    [InlineData(true, 6)]
    public void A_kind_the_engine_does_not_know_is_passed_over(bool detective, int kind)
    {
        // Kind 6 is known to the puzzle engine, as the round trip shows, but a case passes it
        // over.
        using var bench = new ClipBench(detective);
        bench.Add(kind);
        Assert.Null(bench.Node.Get<BaseAnimation_Trigger>());
    }

    [Fact]
    public void A_mistyped_key_is_an_error_that_names_it()
    {
        using var bench = new ClipBench();
        Assert.Contains("config.json: closePath", Assert.Throws<DataException>(() => bench.Add(5, "'closePath': 1")).Message);
    }
}
