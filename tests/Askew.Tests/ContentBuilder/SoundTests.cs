/*
 * Checks the synthesiser and the way a content build hands sounds to cases. Most tests write a
 * recipe into a temporary folder, render it and measure the samples; the shipped recipes are
 * instead compared with the recordings stored beside them. xUnit makes a new instance for each
 * test, so each has its own folder, which Dispose deletes.
 */
using Askew.ContentBuilder;
using Askew.ContentBuilder.Sounds;
using NLayer;

namespace Askew.Tests.ContentBuilder;

public sealed class SoundTests : IDisposable
{
    private static readonly string Shipped = Path.GetFullPath("../../content/Resources/AudioClip", TestHost.BuiltContent);

    private readonly ContentFolder _content = new();

    public void Dispose() => _content.Dispose();

    [Fact]
    public void Every_recording_is_what_its_recipe_makes()
    {
        // MP3 is lossy, so samples cannot match exactly: a recording passes while the summed
        // squared difference stays within 5% of the recipe's own energy.
        var stale = Directory.GetFiles(Shipped, "*" + Recipe.Extension).AsParallel().Where(recipe =>
        {
            float[] made = Synthesiser.Render(new Recipe(recipe)), recorded = Decode(Path.ChangeExtension(recipe, ".mp3"));

            // Equal lengths also mean that decoding adds no silence, which would be a gap in a loop.
            return made.Length != recorded.Length
                || made.Zip(recorded, (a, b) => (a - b) * (a - b)).Sum() > 0.05 * made.Sum(a => a * a);
        });

        Assert.Empty(stale.Select(Path.GetFileName));
    }

    [Fact]
    public void A_tune_plays_its_notes_at_their_pitch_and_on_the_beat()
    {
        float[] samples = Render("tempo 120", "tone step=1 : A4 . A5 -");

        // Counts upward crossings of zero, of which a plain tone has one per cycle.
        int Cycles(double from, double to) => Enumerable.Range(Synthesiser.Samples(from), Synthesiser.Samples(to - from))
            .Count(i => samples[i] <= 0 && samples[i + 1] > 0);
        // At tempo 120 a beat lasts 0.5 s: A4 fills 0 to 0.5, the dot rests until 1.0 and the dash
        // holds A5 until 2.0. The windows keep clear of the note edges, giving 440 × 0.4 = 176
        // cycles, silence, then 880 × 0.9 = 792.
        Assert.Equal([176, 0, 792], [Cycles(0.051, 0.451), Cycles(0.6, 0.9), Cycles(1.051, 1.951)]);
    }

    [Fact]
    public void A_note_that_outlasts_a_loop_goes_on_at_its_start()
    {
        float[] samples = Render("loop 1", "tone at=0.8 length=0.4 pitch=101");

        // The note would end at 1.2 s, so its last 0.2 s wraps round to the start. A first sample
        // well away from zero shows the tail is there, and its closeness to the last one shows
        // that the loop has no click.
        Assert.Equal(Synthesiser.SampleRate, samples.Length);
        Assert.InRange(Math.Abs(samples[0]), 0.1, 1);
        Assert.Equal(samples[^1], samples[0], tolerance: 0.01);
    }

    [Fact]
    public void A_mistake_in_a_recipe_is_reported_with_its_line() =>
        Assert.EndsWith("test.sound(2)", Assert.Throws<ContentException>(() => Render("tone", "tone volume=11")).File);

    [Fact]
    public void A_case_is_given_the_shared_sounds_it_names_and_an_unknown_name_fails_the_build()
    {
        const string Config = """[{"soundName": "pop"}, {"clickSound": "own"}, {"clickSound": ""}, {"dialogSoundKey": "pop"}]""";
        _content.Write("Resources/AudioClip/pop.mp3", "shared");
        _content.Write("Assets/Res/Del/detective_one/config.json", Config);
        _content.Write("Assets/Res/Del/detective_one/own.mp3", "own");

        Assert.Empty(_content.Build().Errors);
        Assert.Equal("shared", File.ReadAllText(_content.Output("Assets/Res/Del/detective_one/pop.mp3")));
        Assert.Equal("shared", File.ReadAllText(_content.Output("Assets/Res/Del/detective_one/sound/pop.mp3")));

        // The second case has no own.mp3, and the copy in detective_one does not count for it; the
        // first case still builds without an error.
        _content.Write("Assets/Res/Decode/two/config.json", Config);
        Assert.Contains("own.mp3", Assert.Single(_content.Build().Errors).Message);
    }

    private static float[] Decode(string path)
    {
        using var file = new MpegFile(path);
        List<float> samples = [];
        var block = new float[4096];
        // A read may fill part of the block, so just the first count samples are kept; the rest is
        // left over from earlier reads.
        while (file.ReadSamples(block, 0, block.Length) is var count and > 0)
            samples.AddRange(block.AsSpan(0, count));
        return [.. samples];
    }

    private float[] Render(params string[] lines)
    {
        _content.Write(Recipe.SharedVoices, "");
        _content.Write("test.sound", string.Join('\n', lines));
        return Synthesiser.Render(new Recipe(_content.Source("test.sound")));
    }
}
