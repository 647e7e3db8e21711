namespace Farshot.Content.Procedural.Sounds.Synthesis;

/// <summary>White noise from a seed: the same seed gives the same samples on every machine and run.</summary>
internal sealed class NoiseSource
{
    private uint _state;

    /// <summary>Starts the noise from <paramref name="seed"/>.</summary>
    public NoiseSource(int seed)
    {
        // Spread nearby seeds apart; xorshift must never hold zero.
        _state = unchecked((uint)seed * 2654435761u + 0x9E3779B9u);
        if (_state == 0) _state = 1;
    }

    /// <summary>The next sample, evenly spread over -1..1.</summary>
    public float Next()
    {
        var s = _state;
        s ^= s << 13;
        s ^= s >> 17;
        s ^= s << 5;
        _state = s;
        return (s >> 8) / (float)(1 << 23) - 1f;
    }
}
