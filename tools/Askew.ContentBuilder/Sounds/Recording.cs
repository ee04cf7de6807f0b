using System.Diagnostics;

namespace Askew.ContentBuilder.Sounds;

/// <summary>
/// Records recipes as MP3 files beside them. That takes the <c>lame</c> encoder, which a plain build must not need,
/// so it is run by hand and the recordings are committed.
/// </summary>
internal static class Recording
{
    /// <summary>The samples by which every MP3 decoder lags.</summary>
    private const int DecoderDelay = 529;

    /// <summary>Where the encoder's tag says, in 12 bits each, how many samples to drop at the start and at the end.</summary>
    private const int TrimOffset = 21;

    public static BuildReport RecordAll(string[] recipes)
    {
        ContentException[] errors = [.. recipes.AsParallel().Select(TryRecord).OfType<ContentException>()];
        return new BuildReport(recipes.Length - errors.Length, 0, errors);
    }

    private static ContentException? TryRecord(string recipe)
    {
        try
        {
            string recording = Path.ChangeExtension(recipe, ".mp3");
            Encode(Synthesiser.Render(new Recipe(recipe)), recording);
            TrimDecoderDelay(recording);
            return null;
        }
        catch (Exception error)
        {
            return error as ContentException ?? new ContentException(recipe, error.Message);
        }
    }

    private static void Encode(float[] samples, string path)
    {
        string kilohertz = $"{Synthesiser.SampleRate / 1000.0}";
        string[] arguments = ["--quiet", "-r", "-m", "m", "-s", kilohertz, "--resample", kilohertz, "-V", "3", "-", path];
        var start = new ProcessStartInfo("lame", arguments) { RedirectStandardInput = true, RedirectStandardError = true };
        using var lame = Process.Start(start)!;
        using (var pcm = new BinaryWriter(new BufferedStream(lame.StandardInput.BaseStream)))
        {
            foreach (float sample in samples)
                pcm.Write((short)MathF.Round(sample * short.MaxValue));
        }

        string complaints = lame.StandardError.ReadToEnd();
        lame.WaitForExit();
        if (lame.ExitCode != 0)
            throw new InvalidOperationException($"lame failed: {complaints}");
    }

    /// <summary>The game's decoder trims by the tag but forgets its own lag, which would cut off ends and break loops.</summary>
    private static void TrimDecoderDelay(string path)
    {
        byte[] mp3 = File.ReadAllBytes(path);
        var trim = mp3.AsSpan(mp3.AsSpan().IndexOf("LAME"u8) + TrimOffset);
        int both = (trim[0] << 16 | trim[1] << 8 | trim[2]) + (DecoderDelay << 12) - DecoderDelay;
        (trim[0], trim[1], trim[2]) = ((byte)(both >> 16), (byte)(both >> 8), (byte)both);
        File.WriteAllBytes(path, mp3);
    }
}
