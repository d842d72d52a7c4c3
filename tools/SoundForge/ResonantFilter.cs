namespace SoundForge;

/// <summary>
/// A state-variable filter (Chamberlin form, oversampled twice for stability up to a quarter of the
/// rate): band-pass and low-pass outputs of one resonance whose frequency may move per sample.
/// </summary>
public sealed class ResonantFilter(int sampleRate, double q)
{
    private double _low;
    private double _band;

    public double Low => _low;

    public double Band => _band;

    public void Process(double input, double frequency)
    {
        var f = 2 * Math.Sin(Math.PI * Math.Min(frequency, sampleRate / 4.0) / (2.0 * sampleRate));
        var damping = 1.0 / q;
        for (var pass = 0; pass < 2; pass++)
        {
            _low += f * _band;
            var high = input - _low - damping * _band;
            _band += f * high;
        }
    }
}
