using System.Numerics;
using Farshot.Game.Shell;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>
/// What a sniper scene may vary: where its enemies stand, which of them walks (3 m away from the hero, round and round), the phase it opens in, and whether
/// the hero is already at the vantage point.
/// </summary>
public sealed record SniperSetup(
    Vector3[] Enemies,
    Gamemanager.gameMode Mode = Gamemanager.gameMode.Sniper,
    bool AtVantage = true,
    float DragSpeed = SniperFixture.OneDegreePerPixel,
    int Walker = -1)
{
    /// <summary>Three enemies in a row across the area.</summary>
    public static SniperSetup Three() => new([new(-4, 0, 40), new(0, 0, 40), new(4, 0, 40)]);

    /// <summary>One enemy, straight ahead.</summary>
    public static SniperSetup One() => new([new(0, 0, 40)]);
}
