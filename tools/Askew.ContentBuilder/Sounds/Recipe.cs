/*
 * Reads the shared voices and then the recipe, line by line, into a list of notes and a few
 * settings for the whole sound. Each line is cut at its first colon into words and a tune, and
 * Apply acts on it at once, so tempo and voices affect only the lines after them.
 */
namespace Askew.ContentBuilder.Sounds;

/// <summary>A <c>.sound</c> file, read. The README beside the recipes describes the format.</summary>
internal sealed class Recipe
{
    public const string Extension = ".sound";

    /// <summary>Read before every recipe in its folder.</summary>
    public const string SharedVoices = "shared.voices";

    private readonly Dictionary<string, Phrase> _voices = new() { ["tone"] = new Phrase() };
    /// <summary>
    /// The fixed seed gives the same scatter on every reading. Each note played draws from it, so
    /// an added line changes the chances of those below.
    /// </summary>
    private readonly Random _chance = new(Seed: 1);
    private double _beat = 1;

    public Recipe(string path)
    {
        Read(Path.Combine(Path.GetDirectoryName(path)!, SharedVoices));
        Read(path);
        if (Notes.Count == 0)
            throw new ContentException(path, "plays nothing");
    }

    public List<Note> Notes { get; } = [];

    /// <summary>The level of the loudest moment, in decibels below full scale.</summary>
    public double Loudness { get; private set; } = -17;

    /// <summary>How much reverberation is mixed in.</summary>
    public double Room { get; private set; }

    /// <summary>In seconds. What sounds on past the end of a loop is heard at its start.</summary>
    public double? Loop { get; private set; }

    private static string[] Words(string text) => text.Split([' ', '|'], StringSplitOptions.RemoveEmptyEntries);

    private void Read(string path)
    {
        // Lines are numbered before comments are dropped, so errors give the true line.
        foreach (var (index, line) in File.ReadLines(path).Index().Where(line => !line.Item.StartsWith('#')))
        {
            try
            {
                string[] halves = line.Split(':', 2);
                // Without a colon the tune is empty, and the note is played as it is set.
                Apply(Words(halves[0]), tune: Words(halves.ElementAtOrDefault(1) ?? ""));
            }
            catch (Exception error) when (error is FormatException or ArgumentException)
            {
                throw new ContentException($"{path}({index + 1})", error.Message);
            }
        }
    }

    private void Apply(string[] words, string[] tune)
    {
        // Keywords come before the last case, which takes any other first word as a voice. A blank
        // line matches nothing.
        switch (words)
        {
            case ["tempo", var beatsPerMinute]:
                // A tempo of 120 gives beats of 0.5 seconds.
                _beat = 60 / Glide.Number(beatsPerMinute);
                break;
            case ["loop", var beats]:
                // Uses the tempo so far, so a loop of 8 beats is 8 seconds before any tempo line
                // and 4 after "tempo 120".
                Loop = Glide.Number(beats) * _beat;
                break;
            case ["loudness", var decibels]:
                Loudness = Glide.Number(decibels);
                break;
            case ["room", var share]:
                Room = Glide.Number(share);
                break;
            case [var name, "=", var voice, .. var settings]:
                _voices[name] = Configure(voice, settings);
                break;
            case [var voice, .. var settings]:
                Notes.AddRange(Configure(voice, settings).Play(tune, _beat, _chance));
                break;
        }
    }

    /// <summary>
    /// Settings apply from left to right, so the last of two alike wins. Each gives a new phrase,
    /// which leaves the stored voice as it was.
    /// </summary>
    private Phrase Configure(string voice, string[] settings) => settings.Aggregate(
        _voices.GetValueOrDefault(voice) ?? throw new FormatException($"there is no voice '{voice}'"),
        (phrase, setting) => phrase.With(setting));
}
