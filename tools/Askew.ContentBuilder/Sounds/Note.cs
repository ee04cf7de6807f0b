namespace Askew.ContentBuilder.Sounds;

internal enum Wave
{
    Sine,
    Saw,
    Noise,
}

/// <summary>One sound event: a wave, through filters, under an envelope. Times are seconds, frequencies hertz.</summary>
internal sealed record Note
{
    public double At { get; init; }
    public double Length { get; init; } = 0.2;
    public Wave Wave { get; init; }
    public Glide Pitch { get; init; } = new([440]);

    /// <summary>The sines that make up <see cref="Wave.Sine"/>, as multiples of the pitch.</summary>
    public (double Ratio, double Gain)[] Partials { get; init; } = [(1, 1)];

    /// <summary>The note's peak, beside those of the other notes.</summary>
    public double Gain { get; init; } = 1;

    public double Attack { get; init; } = 0.004;

    /// <summary>The time in which the pitch's own partial fades to a third; higher ones fade sooner.</summary>
    public double Decay { get; init; } = double.PositiveInfinity;

    /// <summary>The fade to silence after <see cref="Length"/>.</summary>
    public double Release { get; init; } = 0.04;

    public Glide Swell { get; init; } = new([1]);

    /// <summary>The depth is in semitones.</summary>
    public (double Rate, double Depth) Vibrato { get; init; }

    /// <summary>The depth is the share of the loudness that wavers.</summary>
    public (double Rate, double Depth) Tremolo { get; init; }

    /// <summary>Resonances that the wave passes through side by side; two or three make a vowel.</summary>
    public Glide[] Bands { get; init; } = [];

    /// <summary>How narrow the bands are.</summary>
    public double Q { get; init; } = 2;

    public Glide? Lowpass { get; init; }

    /// <summary>This note with one setting of a recipe applied.</summary>
    public Note With(string setting, string value) => setting switch
    {
        "length" => this with { Length = Glide.Number(value) },
        "wave" => this with { Wave = Enum.Parse<Wave>(value, ignoreCase: true) },
        "pitch" => this with { Pitch = Glide.Parse(value) },
        "partials" => this with { Partials = [.. value.Split(',').Select(Pair)] },
        "gain" => this with { Gain = Glide.Number(value) },
        "attack" => this with { Attack = Glide.Number(value) },
        "decay" => this with { Decay = Glide.Number(value) },
        "release" => this with { Release = Glide.Number(value) },
        "swell" => this with { Swell = Glide.Parse(value) },
        "vibrato" => this with { Vibrato = Pair(value) },
        "tremolo" => this with { Tremolo = Pair(value) },
        "bands" => this with { Bands = [.. value.Split(',').Select(Glide.Parse)] },
        "q" => this with { Q = Glide.Number(value) },
        "lowpass" => this with { Lowpass = Glide.Parse(value) },
        _ => throw new FormatException($"there is no setting '{setting}'"),
    };

    public Note Transposed(double factor) =>
        this with { Pitch = Scaled(Pitch, factor), Bands = [.. Bands.Select(band => Scaled(band, factor))] };

    private static Glide Scaled(Glide glide, double factor) => new([.. glide.Stops.Select(stop => stop * factor)]);

    private static (double, double) Pair(string text) => text.Split('/') is [var first, var second]
        ? (Glide.Number(first), Glide.Number(second))
        : throw new FormatException($"expected two numbers like 6/0.5, not '{text}'");
}
