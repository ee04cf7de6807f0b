/*
 * Renders one note sample by sample: the oscillator's output passes the band and low-pass filters,
 * is shaped by the envelope, and the whole buffer is then scaled to the note's gain. Phase and
 * filters carry over from each sample to the next, so samples must be made in order. The noise
 * source is handed in, so notes that share one change each other's noise when their order changes.
 */
namespace Askew.ContentBuilder.Sounds;

/// <summary>Plays one note.</summary>
internal sealed class Voice(Note note, Random noise)
{
    private const double Rate = Synthesiser.SampleRate;

    private readonly Filter[] _bands = [.. note.Bands.Select(_ => new Filter(note.Q))];
    private readonly Filter _lowpass = new(q: 0.7);
    /// <summary>
    /// Phase in cycles, summed step by step so that a gliding pitch bends the wave without a jump.
    /// </summary>
    private double _cycles;

    public double[] Play()
    {
        var samples = new double[Synthesiser.Samples(note.Length + note.Release)];
        for (int i = 0; i < samples.Length; i++)
        {
            // Progress passes 1 during the release, as the buffer runs beyond the note's length.
            double time = i / Rate, progress = time / note.Length;
            samples[i] = Filtered(Oscillate(time, progress), progress) * Envelope(time, progress);
        }

        // Scaling comes last, so the peak equals the gain however much the filters took away.
        double scale = note.Gain / samples.Max(Math.Abs);
        return Array.ConvertAll(samples, sample => sample * scale);
    }

    private static double Ramp(double progress) => 0.5 - 0.5 * Math.Cos(Math.PI * Math.Clamp(progress, 0, 1));

    /// <summary>A sawtooth whose jump is rounded over two samples, which keeps it from aliasing.</summary>
    private static double Saw(double phase, double step)
    {
        // Only phases within one step of the jump change: at 320 Hz a step is 0.01, so phase 0.005
        // gives after = 0.5 and lifts -0.99 to -0.74.
        double after = Math.Max(0, 1 - phase / step), before = Math.Max(0, 1 - (1 - phase) / step);
        return 2 * phase - 1 + after * after - before * before;
    }

    private double Oscillate(double time, double progress)
    {
        double vibrato = note.Vibrato.Depth * Math.Sin(Math.Tau * note.Vibrato.Rate * time);
        double pitch = note.Pitch.At(progress) * Glide.Semitones(vibrato);
        _cycles += pitch / Rate;
        return note.Wave switch
        {
            Wave.Sine => Sines(time, pitch),
            Wave.Saw => Saw(_cycles % 1, pitch / Rate),
            _ => 2 * noise.NextDouble() - 1,
        };
    }

    private double Sines(double time, double pitch)
    {
        double sum = 0;
        foreach (var (ratio, gain) in note.Partials)
        {
            // Partials from half the sample rate up would fold back as false lower tones.
            if (ratio * pitch < Rate / 2)
                sum += gain * Math.Sin(Math.Tau * ratio * _cycles) * Math.Exp((1 - ratio) * time / note.Decay);
        }
        return sum;
    }

    private double Filtered(double sample, double progress)
    {
        // With bands, only their sum is heard, not the plain sample.
        double sum = _bands.Length == 0 ? sample : 0;
        for (int i = 0; i < _bands.Length; i++)
            sum += _bands[i].Pass(sample, note.Bands[i].At(progress)).Band;
        return note.Lowpass is { } cutoff ? _lowpass.Pass(sum, cutoff.At(progress)).Low : sum;
    }

    private double Envelope(double time, double progress) =>
        Ramp(time / note.Attack)
        * Ramp(1 - (time - note.Length) / note.Release)
        * Math.Exp(-time / note.Decay)
        * note.Swell.At(progress)
        * (1 - note.Tremolo.Depth * (0.5 - 0.5 * Math.Cos(Math.Tau * note.Tremolo.Rate * time)));
}
