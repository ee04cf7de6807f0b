namespace Askew.Benchmarks;

/// <summary>What the game adds to the cost of drawing a busy level.</summary>
internal sealed class FullFrame : IMeasure
{
    public string Name => "frame";

    public IEnumerable<Figure> Take()
    {
        using var level = new CrowdedLevel();
        if (Environment.GetEnvironmentVariable("HV") != null) foreach (var n in new[]{"", "Top","Bottom","Hud"}) { var x = Scene.Root.GetAllBelow<Graphic>().Where(g => g.IsRunning && g.Color.A > 0 && g is not Image{Sprite:not null}).ToList(); if (n == "") x.ForEach(g => Console.WriteLine($"{g.GetType().Name} {g.Node} {g.Node.Size}")); else x.Where(g => n == "Top" ? g is Label : n == "Bottom" ? g is RoundedBox : true).ToList().ForEach(g => g.Enabled = false); Console.WriteLine($"{n} {Sampling.Race(level.Step, level.DrawBare, 100)}"); } // DBG
        return [Figure.Ratio(Name, Sampling.Race(level.Step, level.DrawBare, rounds: 400), "ms", limit: 1.10)];
    }
}
