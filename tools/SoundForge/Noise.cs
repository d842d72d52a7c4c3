namespace SoundForge;

/// <summary>
/// White noise from a fixed seed (xorshift32), written out here rather than taken from
/// <see cref="Random"/> so the sounds stay byte-identical whatever the runtime's generator does.
/// </summary>
public sealed class Noise(uint seed)
{
    private uint _state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>The next value, evenly spread over -1..1.</summary>
    public float Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return (float)(_state / (double)uint.MaxValue * 2.0 - 1.0);
    }
}
