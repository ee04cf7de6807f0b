/*
 * Splits a signal into low-pass and band-pass parts, one sample per call. State carries over
 * between calls, so each signal needs its own instance and its samples in order.
 */
namespace Askew.ContentBuilder.Sounds;

/// <summary>A two-pole state-variable filter, which stays stable while its frequency sweeps.</summary>
internal sealed class Filter(double q)
{
    private double _bandState;
    private double _lowState;

    public (double Low, double Band) Pass(double sample, double frequency)
    {
        // The tangent grows without bound towards half the sample rate, a ratio of 0.5, hence the
        // cap.
        double g = Math.Tan(Math.PI * Math.Min(frequency / Synthesiser.SampleRate, 0.45));
        double band = (_bandState + g * (sample - _lowState)) / (1 + g * (g + 1 / q));
        double low = _lowState + g * band;
        _bandState = 2 * band - _bandState;
        _lowState = 2 * low - _lowState;
        return (low, band);
    }
}
