using System.Diagnostics;
using System.Globalization;
using Askew.Headless;

namespace Askew.Benchmarks;

/// <summary>One run of a program that scripts/bench has published, with a data folder of its own.</summary>
internal sealed class ChildProcess : IDisposable
{
    /// <summary>Goes before the name of a probe on this program's command line.</summary>
    public const string ProbeOption = "--probe";

    private readonly SaveFolder _saves = new();
    private readonly Process _process;

    private ChildProcess(string program, params string[] arguments) =>
        _process = Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "..", program), arguments)
        {
            RedirectStandardOutput = true,
            Environment = { ["XDG_DATA_HOME"] = _saves.Data },
        })!;

    public static ChildProcess Game() => new("Askew.Desktop/Askew");

    /// <param name="pictures">Files that it holds and draws in every frame.</param>
    public static ChildProcess BareWindow(params string[] pictures) => new("Askew.BareWindow/Askew.BareWindow", pictures);

    /// <summary>Starts this program again, to take one reading.</summary>
    public static double Read(IProbe probe) => ReadAll(probe)[^1];

    /// <summary>Starts this program again, to take one reading, with the figures that the probe printed before it.</summary>
    public static double[] ReadAll(IProbe probe)
    {
        using var child = new ChildProcess(Environment.ProcessPath!, ProbeOption, probe.Name);
        return child.Results();
    }

    /// <summary>Waits for the next line that it prints.</summary>
    public string ReadLine() =>
        _process.StandardOutput.ReadLine() ?? throw new InvalidOperationException($"{_process.StartInfo.FileName} ended early.");

    /// <summary>Waits for its end, and reads its last line as a number.</summary>
    public double Result() => Results()[^1];

    /// <summary>Waits for its end, and reads as numbers its lines from the first that is one.</summary>
    public double[] Results() =>
    [
        .. _process.StandardOutput.ReadToEnd().TrimEnd().Split('\n')
            .SkipWhile(line => !double.TryParse(line, CultureInfo.InvariantCulture, out _))
            .Select(line => double.Parse(line, CultureInfo.InvariantCulture)),
    ];

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        _saves.Dispose();
    }
}
