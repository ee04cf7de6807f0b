namespace Askew.ContentBuilder.Sounds;

/// <summary>A line of a recipe: a note, and when and at which pitches it is played. Times are in beats.</summary>
internal sealed record Phrase
{
    private const string Rest = ".";
    private const string Hold = "-";

    public Note Note { get; init; } = new();
    public double At { get; init; }
    public double Step { get; init; } = 0.5;
    public int Repeat { get; init; } = 1;

    /// <summary>From the start of one repeat to the next; without it they follow on.</summary>
    public double? Every { get; init; }

    /// <summary>The most by which chance delays a note.</summary>
    public double Scatter { get; init; }

    /// <summary>The most by which chance detunes a note, in semitones.</summary>
    public double Spread { get; init; }

    /// <summary>The gain of each repeat beside the one before.</summary>
    public double Fade { get; init; } = 1;

    /// <summary>This phrase with one <c>setting=value</c> of a recipe applied.</summary>
    public Phrase With(string assignment) => assignment.Split('=') switch
    {
        ["at", var value] => this with { At = Glide.Number(value) },
        ["step", var value] => this with { Step = Glide.Number(value) },
        ["repeat", var value] => this with { Repeat = (int)Glide.Number(value) },
        ["every", var value] => this with { Every = Glide.Number(value) },
        ["scatter", var value] => this with { Scatter = Glide.Number(value) },
        ["spread", var value] => this with { Spread = Glide.Number(value) },
        ["fade", var value] => this with { Fade = Glide.Number(value) },
        [var setting, var value] => this with { Note = Note.With(setting, value) },
        _ => throw new FormatException($"expected setting=value, not '{assignment}'"),
    };

    /// <param name="tune">One word for each step. With none, the note is played as it is set.</param>
    /// <param name="beat">The length of a beat in seconds.</param>
    /// <param name="chance">Scatters and detunes.</param>
    public IEnumerable<Note> Play(string[] tune, double beat, Random chance)
    {
        Note[] notes = tune.Length == 0 ? [Note] : [.. Read(tune, Step * beat)];
        double every = Every ?? Math.Max(1, tune.Length) * Step;
        for (int round = 0; round < Repeat; round++)
        {
            foreach (var note in notes)
            {
                yield return note.Transposed(Glide.Semitones(Spread * (2 * chance.NextDouble() - 1))) with
                {
                    At = note.At + (At + round * every + Scatter * chance.NextDouble()) * beat,
                    Gain = note.Gain * Math.Pow(Fade, round),
                };
            }
        }
    }

    private IEnumerable<Note> Read(string[] tune, double step) =>
        from word in tune.Index()
        where word.Item is not (Rest or Hold)
        let steps = 1 + tune.Skip(word.Index + 1).TakeWhile(next => next == Hold).Count()
        from pitch in word.Item.Split('+')
        select Note with { At = word.Index * step, Length = steps * step, Pitch = Glide.Parse(pitch) };
}
