using System.Numerics;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Scenes.SaveGirl;

/// <summary>The tuning of each save-the-girl level in the build list.</summary>
public static class SaveGirlLevels
{
    /// <summary>A sunny town street: four stops of one, two, two and two enemies.</summary>
    public static SaveGirlLevel Second { get; } = new()
    {
        Look = new()
        {
            Ground = Color.FromHex("#b8b1a3"), SkyTop = Color.FromHex("#4a90d9"), SkyHorizon = Color.FromHex("#e8eef2"),
            Ambient = Color.FromHex("#8c8a86"), PropSeed = 21,
        },
        StartZ = 150f,
        EndZ = 88f,
        Stops =
        [
            new(140f, [new(0, 0, -9f)]),
            new(128f, [new(0, 0, -9f), new(-2f, 0, -9.6f)]),
            new(116f, [new(0, 0, -9f), new(2.4f, 0, -10f)]),
            new(104f, [new(0, 0, -9f), new(-2.2f, 0, -9.8f)]),
        ],
        KillTargets = [1, 3, 5, 7],
        Girl = new(1.8f, 0, -5f),
        PhoneNumber = "5550192",
        EnemyBulletSpeed = 70f,
    };

    /// <summary>The old quarter at dusk, a longer run: four stops of two, three, three and three enemies.</summary>
    public static SaveGirlLevel Seventh { get; } = new()
    {
        Look = new()
        {
            Ground = Color.FromHex("#a99f8e"), SkyTop = Color.FromHex("#3d5a80"), SkyHorizon = Color.FromHex("#f2b880"),
            Ambient = Color.FromHex("#7d7470"), PropSeed = 47,
        },
        StartZ = 160f,
        EndZ = 91f,
        Stops =
        [
            new(150f, [new(0, 0, -10f), new(-2.2f, 0, -10.8f)]),
            new(136f, [new(0, 0, -10f), new(2.3f, 0, -10.4f), new(-2.6f, 0, -11.4f)]),
            new(122f, [new(0, 0, -10f), new(-2.1f, 0, -10.6f), new(2.5f, 0, -11.4f)]),
            new(108f, [new(0, 0, -10f), new(2.4f, 0, -10.4f), new(-2.3f, 0, -11.4f)]),
        ],
        KillTargets = [2, 5, 8, 11],
        Girl = new(1.9f, 0, -5f),
        GirlBarrel = new(-1.1f, 0, -0.6f),
        PhoneNumber = "4470385",
        EnemyBulletSpeed = 75f,
    };

    /// <summary>The same town at night and hard: four stops of three, three, four and four enemies whose bullets come fast.</summary>
    public static SaveGirlLevel Tenth { get; } = new()
    {
        Look = new()
        {
            Ground = Color.FromHex("#8f8a80"), SkyTop = Color.FromHex("#1f2a44"), SkyHorizon = Color.FromHex("#6b7a99"),
            Ambient = Color.FromHex("#6a6c78"), PropSeed = 83,
        },
        StartZ = 164f,
        EndZ = 94f,
        Stops =
        [
            new(154f, [new(0, 0, -10f), new(-2.4f, 0, -10.4f), new(2.2f, 0, -11.2f)]),
            new(140f, [new(0, 0, -10f), new(2.5f, 0, -10.4f), new(-2.2f, 0, -11.2f)]),
            new(126f, [new(0, 0, -10f), new(-2.5f, 0, -10.4f), new(2.3f, 0, -11.2f), new(-1.2f, 0, -12.4f)]),
            new(112f, [new(0, 0, -10f), new(2.4f, 0, -10.4f), new(-2.4f, 0, -11.2f), new(1.3f, 0, -12.4f)]),
        ],
        KillTargets = [3, 6, 10, 14],
        Girl = new(-1.8f, 0, -5f),
        PhoneNumber = "8813064",
        EnemyBulletSpeed = 85f,
    };
}
