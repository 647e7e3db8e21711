namespace Farshot.Engine.Core;

/// <summary>The game's random draws; a seed makes them repeat.</summary>
public sealed class GameRandom
{
    private const int Steps = 1 << 24;
    private Random _random;
    private int? _seed;

    /// <summary>Draws from a fresh random seed, or from <paramref name="seed"/> when given.</summary>
    public GameRandom(int? seed = null)
    {
        _seed = seed;
        _random = seed is { } s ? new Random(s) : new Random();
    }

    /// <summary>Starts the draws again from <paramref name="seed"/>.</summary>
    public void Reseed(int seed)
    {
        _seed = seed;
        _random = new Random(seed);
    }

    /// <summary>
    /// A stream of its own for one user, so that however often it draws, this stream's draws stay as they were. Seeded
    /// from this stream's seed and <paramref name="salt"/> when this one is seeded, so it repeats too; fresh otherwise.
    /// </summary>
    public GameRandom Split(int salt) => new(_seed is { } s ? unchecked((int)((uint)s * 2654435761u ^ (uint)salt * 40503u)) : null);

    /// <summary>An integer from <paramref name="min"/> (inclusive) to <paramref name="max"/> (exclusive); returns min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    public float Range(float min, float max) => min + (max - min) * (_random.Next(0, Steps + 1) / (float)Steps);

    /// <summary>A number from 0 to 1.</summary>
    public float Value => (float)_random.NextDouble();
}
