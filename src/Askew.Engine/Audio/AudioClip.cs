using NLayer;

namespace Askew.Engine;

/// <summary>A sound. It stays in memory as its MP3 file and is decoded as it plays, so long music costs little.</summary>
public sealed class AudioClip : IAsset<AudioClip>
{
    private readonly byte[] _encoded;
    private volatile float[]? _samples;

    private AudioClip(string name, byte[] encoded)
    {
        (Name, _encoded) = (name, encoded);
        using var file = OpenFile();
        (SampleRate, Channels, Length) = (file.SampleRate, file.Channels, (float)file.Duration.TotalSeconds);
    }

    public static string[] Extensions => [".mp3"];

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length { get; }

    internal int SampleRate { get; }

    internal int Channels { get; }

    /// <summary>Interleaved; null unless the data is loaded.</summary>
    internal float[]? Samples => _samples;

    public static AudioClip Decode(AssetFile file)
    {
        try
        {
            return new AudioClip(file.Name, file.Bytes);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new DataException($"{file.Address}: not an MP3 sound");
        }
    }

    /// <summary>Decodes it all now, trading memory for the work of decoding it at every play.</summary>
    public void LoadData()
    {
        using var reader = new ClipReader(this, 0);
        List<float> samples = [];
        while (reader.NextBlock() is { Length: > 0 } block)
            samples.AddRange(block);
        _samples = [.. samples];
    }

    public void UnloadData() => _samples = null;

    internal MpegFile OpenFile() => new(new MemoryStream(_encoded, writable: false));
}
