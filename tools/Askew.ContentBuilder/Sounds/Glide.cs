using System.Globalization;

namespace Askew.ContentBuilder.Sounds;

/// <summary>A value that passes evenly through some stops in the course of a note, written <c>400>900>600</c>.</summary>
internal sealed record Glide(double[] Stops)
{
    private const string Letters = "C.D.EF.G.A.B";
    private const int ConcertA = 4 * 12 + 9;

    /// <summary>A stop is a number, or a note such as <c>F#4</c> or <c>Bb2</c>, which stands for its frequency.</summary>
    public static Glide Parse(string text) => new([.. text.Split('>').Select(Stop)]);

    public static double Number(string text) => double.Parse(text, CultureInfo.InvariantCulture);

    public static double Semitones(double count) => Math.Pow(2, count / 12);

    /// <param name="progress">0 at the start of the note and 1 at its end; the last stop holds after that.</param>
    public double At(double progress)
    {
        double place = Math.Min(progress, 1) * (Stops.Length - 1);
        int before = (int)place;
        return double.Lerp(Stops[before], Stops[Math.Min(before + 1, Stops.Length - 1)], place - before);
    }

    private static double Stop(string text)
    {
        if (text is not [>= 'A' and <= 'G' and var letter, .. var accidental, >= '0' and <= '9' and var octave])
            return Number(text);

        int shift = accidental switch { "" => 0, "#" => 1, "b" => -1, _ => throw new FormatException($"'{text}' is not a note") };
        return 440 * Semitones((octave - '0') * 12 + Letters.IndexOf(letter) + shift - ConcertA);
    }
}
