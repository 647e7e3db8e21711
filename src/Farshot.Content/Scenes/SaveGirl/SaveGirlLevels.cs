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
}
