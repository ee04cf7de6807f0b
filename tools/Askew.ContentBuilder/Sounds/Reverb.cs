namespace Askew.ContentBuilder.Sounds;

/// <summary>A small, soft room: parallel echoes that lose their treble, smeared by all-pass filters.</summary>
internal static class Reverb
{
    /// <summary>The time in which the room falls silent (by 60 dB), in seconds.</summary>
    public const double Tail = 1.4;

    private const double Damping = 0.4;
    private const double Diffusion = 0.6;

    // Delays in samples. They are primes, so that the echoes do not pile up.
    private static readonly int[] Echoes = [809, 877, 937, 1031, 1103, 1187, 1277, 1361];
    private static readonly int[] Smears = [401, 317, 241, 163];

    public static void AddTo(double[] samples, double share)
    {
        var room = new double[samples.Length];
        foreach (int delay in Echoes)
            Echo(samples, room, delay);
        foreach (int delay in Smears)
            Smear(room, delay);
        for (int i = 0; i < samples.Length; i++)
            samples[i] += room[i] * share / Math.Sqrt(Echoes.Length);
    }

    private static void Echo(double[] dry, double[] room, int delay)
    {
        double feedback = Math.Pow(0.001, (double)delay / Synthesiser.Samples(Tail)), dulled = 0;
        var line = new double[delay];
        for (int i = 0; i < dry.Length; i++)
        {
            dulled = double.Lerp(line[i % delay], dulled, Damping);
            room[i] += dulled;
            line[i % delay] = dry[i] + dulled * feedback;
        }
    }

    private static void Smear(double[] samples, int delay)
    {
        var line = new double[delay];
        for (int i = 0; i < samples.Length; i++)
        {
            double delayed = line[i % delay];
            line[i % delay] = samples[i] + Diffusion * delayed;
            samples[i] = delayed - Diffusion * line[i % delay];
        }
    }
}
