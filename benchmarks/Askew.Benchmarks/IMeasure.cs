namespace Askew.Benchmarks;

/// <summary>Something of the game's, measured beside the least that could do the same job, in the same run.</summary>
internal interface IMeasure
{
    /// <summary>Selects it on the command line.</summary>
    string Name { get; }

    IEnumerable<Figure> Take();
}

/// <summary>A measure each of whose readings needs a fresh process, in which nothing is loaded, compiled or cached yet.</summary>
internal interface IProbe : IMeasure
{
    /// <summary>Runs in that process.</summary>
    double Read();
}

/// <summary>One line of the report.</summary>
/// <param name="Value">A ratio to the baseline, unless the name gives a unit.</param>
/// <param name="Limit">None for a figure that is printed only to be seen beside the others.</param>
/// <param name="Detail">The raw readings behind it.</param>
internal sealed record Figure(string Name, double Value, double? Limit, string Detail)
{
    public bool IsWithinLimit => Value <= (Limit ?? double.PositiveInfinity);

    public static Figure Ratio(string name, (double Subject, double Baseline) readings, string unit, double? limit) => new(
        name, readings.Subject / readings.Baseline, limit, $"{readings.Subject:G4} {unit} against {readings.Baseline:G4} {unit}");
}
