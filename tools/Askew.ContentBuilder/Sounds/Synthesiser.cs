namespace Askew.ContentBuilder.Sounds;

/// <summary>Turns a recipe into mono samples between -1 and 1; the same recipe always gives the same sound.</summary>
internal static class Synthesiser
{
    public const int SampleRate = 32000;

    /// <summary>No sample goes higher, whatever the loudness; this leaves room for sounds to overlap.</summary>
    private const double MaxPeak = 0.6;

    /// <summary>The stretch over which the ear judges loudness, in seconds.</summary>
    private const double Moment = 0.1;

    private const double Inaudible = 0.0005;

    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    public static float[] Render(Recipe recipe)
    {
        double[] mix = Mix(recipe.Notes);
        if (recipe.Room > 0)
            Reverb.AddTo(mix, recipe.Room);
        if (recipe.Loop is { } loop)
            mix = Wrapped(mix, Samples(loop));

        double loudest = mix.Chunk(Samples(Moment)).Max(moment => Math.Sqrt(moment.Sum(x => x * x) / Samples(Moment)));
        double scale = Math.Min(Math.Pow(10, recipe.Loudness / 20) / loudest, MaxPeak / mix.Max(Math.Abs));
        float[] samples = Array.ConvertAll(mix, sample => (float)(sample * scale));
        return recipe.Loop is null ? samples[..(Array.FindLastIndex(samples, x => Math.Abs(x) > Inaudible) + 1)] : samples;
    }

    private static double[] Mix(List<Note> notes)
    {
        var mix = new double[Samples(notes.Max(note => note.At + note.Length + note.Release) + Reverb.Tail)];
        var noise = new Random(Seed: 1);
        foreach (var note in notes)
        {
            int position = Samples(note.At);
            foreach (double sample in new Voice(note, noise).Play())
                mix[position++] += sample;
        }
        return mix;
    }

    private static double[] Wrapped(double[] samples, int length)
    {
        var loop = new double[length];
        for (int i = 0; i < samples.Length; i++)
            loop[i % length] += samples[i];
        return loop;
    }
}
