using NLayer;

namespace Askew.Engine;

/// <summary>One pass through a clip's samples, from a given second to its end.</summary>
internal sealed class ClipReader : IDisposable
{
    private const int BlockSamples = 2304;

    private readonly MpegFile? _file;
    private readonly int _channels;
    private readonly float[] _block;
    private int _count;
    private int _next;

    public ClipReader(AudioClip clip, float from)
    {
        _channels = clip.Channels;
        if (clip.Samples is { } samples)
        {
            (_block, _count, _next) = (samples, samples.Length, (int)(from * clip.SampleRate) * _channels);
            return;
        }

        _block = new float[BlockSamples];
        _file = clip.OpenFile();
        if (from > 0)
            _file.Time = TimeSpan.FromSeconds(from);
    }

    /// <summary>The interleaved samples not read yet, as many as are at hand; empty at the end.</summary>
    public ReadOnlySpan<float> NextBlock()
    {
        var block = Refill() ? _block.AsSpan(_next.._count) : [];
        _next = _count;
        return block;
    }

    /// <summary>The next left and right sample; false at the end.</summary>
    public bool TryRead(out Vector2 frame)
    {
        var more = Refill();
        frame = more ? new Vector2(_block[_next], _block[_next + _channels - 1]) : default;
        _next += _channels;
        return more;
    }

    public void Dispose() => _file?.Dispose();

    private bool Refill()
    {
        if (_next + _channels > _count && _file is not null)
            (_next, _count) = (0, _file.ReadSamples(_block, 0, _block.Length));
        return _next + _channels <= _count;
    }
}
