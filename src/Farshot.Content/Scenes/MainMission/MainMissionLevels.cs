using System.Numerics;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>The tuning of each main mission level in the build list.</summary>
public static class MainMissionLevels
{
    /// <summary>Desert outpost at noon.</summary>
    public static MainMissionLevel First { get; } = new()
    {
        Look = new()
        {
            Ground = Color.FromHex("#d9b77e"), SkyTop = Color.FromHex("#3f86d1"), SkyHorizon = Color.FromHex("#f6dcb4"),
            Ambient = Color.FromHex("#8a7f70"), PropSeed = 11,
        },
        Duel = new()
        {
            PlayerHealth = 500, EnemyHealth = 400, PistolStance = true, Distance = 11f,
            PlayerLine = "Drop it! You're surrounded!", EnemyLine = "Come and get me!",
            // The gentlest sweep: slow through the centre, so a steady player finds the head shot.
            Sweep = new() { PassTime = 1.3f, CentreSpeed = 0.4f },
        },
        Approach = new() { Vantage = new Vector3(-1.5f, 0, 15.5f), Speed = 5.5f },
        Sniper = new()
        {
            Guards =
            [
                new(new Vector3(-4.5f, 0, 45f), 170f),
                new(new Vector3(0.5f, 0, 52f), 185f, [new Vector3(3.5f, 0, 1.5f), new Vector3(1.5f, 0, 4f)]),
                new(new Vector3(4.5f, 0, 46f), 200f),
            ],
            // Two drums between the front guards: one round there takes both of them.
            Barrels = [new Vector3(0f, 0, 45.5f), new Vector3(-1.1f, 0, 46.4f)], BarrelReach = 6f,
            NearZ = 24f, FarZ = 70f, HalfWidth = 30f,
            Pitch = new Vector2(-12f, 14f), Yaw = new Vector2(-32f, 32f), DragSpeed = 110f, PropSeed = 5,
        },
        Helicopter = new() { Landing = new Vector3(-3.6f, 1.25f, 0.6f), OpeningShot = new Vector3(-9f, 5f, -9f), OpeningShotTarget = new Vector3(-3f, 2f, 1.5f) },
        Choices = new() { PhoneNumber = "5550147" },
    };

    /// <summary>Canyon road in the morning: the run, its duel and two slow-motion zones, the scope, the hostage and the phone.</summary>
    public static RunnerMissionLevel Fifth { get; } = new()
    {
        Look = new()
        {
            Ground = Color.FromHex("#c9946a"), SkyTop = Color.FromHex("#4a90c8"), SkyHorizon = Color.FromHex("#f3d9c0"),
            Ambient = Color.FromHex("#857466"), PropSeed = 17,
        },
        Duel = new()
        {
            PlayerHealth = 500, EnemyHealth = 400, PistolStance = true, Distance = 11f,
            PlayerLine = "Out of my way!", EnemyLine = "Nobody gets past me!",
            Sweep = new() { PassTime = 1.2f, CentreSpeed = 0.4f },
        },
        Run = new()
        {
            Path =
            [
                new(0, 0, -8.5f), new(0, 0, -6), new(0, 0, -3), new(0, 0, 0), new(0, 0, 2), new(-2.6f, 0, 6.5f), new(-3.6f, 0, 10.5f),
                new(-3.2f, 0, 13.5f), new(-2.2f, 0, 16f), new(-0.1f, 0, 18.3f), new(-0.1f, 0, 20.5f), new(-1.5f, 0, 24), new(-1.5f, 0, 27),
                new(-1.5f, 0, 30), new(-1.5f, 0, 33),
            ],
            Speed = 5.5f,
            Scope = new(-1.5f, 0, 27),
            Choices = new(-1.5f, 0, 30),
            // The route threads the yard's props: left of the barrels, through the gap in the walls.
            Zones =
            [
                new() { Start = new(-2.4f, 0, 6.2f), Length = 4.5f, Enemy = new(-6.5f, 0, 13.5f) },
                new() { Start = new(-2.6f, 0, 15f), Length = 4f, Enemy = new(3f, 0, 24.5f) },
            ],
        },
        Sniper = new()
        {
            Guards =
            [
                new(new Vector3(-4.5f, 0, 57f), 170f),
                new(new Vector3(0.5f, 0, 64f), 185f, [new Vector3(3.5f, 0, 1.5f), new Vector3(1.5f, 0, 4f)]),
                new(new Vector3(4.5f, 0, 58f), 200f),
            ],
            NearZ = 39f, FarZ = 82f, HalfWidth = 30f,
            Pitch = new Vector2(-12f, 14f), Yaw = new Vector2(-32f, 32f), DragSpeed = 110f, PropSeed = 13,
        },
        Choices = new()
        {
            // The barrel stands on the captor's far side from the girl, beyond her reach of its blast.
            Hostage = new()
            {
                Girl = new Vector3(1.8f, 0, 11f), Captor = new Vector3(3.1f, 0, 11.4f), Guard = new Vector3(-2.5f, 0, 14f), PartnerDistance = 9f,
                Barrel = new Vector3(4.1f, 0, 12.1f), BarrelReach = 1.8f,
            },
            PhoneNumber = "6620418",
        },
    };

    /// <summary>
    /// The outpost at dusk: the helicopter brings the hero again, to a yard of its own; the vantage stands right of
    /// the track, four guards hold a wider, deeper area with a drum by the left pair, and the hostage is held off to the
    /// left, a barrel at her side.
    /// </summary>
    public static MainMissionLevel Ninth { get; } = First with
    {
        Look = First.Look with { SkyTop = Color.FromHex("#34495e"), SkyHorizon = Color.FromHex("#f0a868"), Ambient = Color.FromHex("#7a6a70"), PropSeed = 31 },
        Duel = First.Duel with { Sweep = new() { PassTime = 1f, CentreSpeed = 0.62f } },
        Approach = new() { Vantage = new Vector3(2f, 0, 15f), Speed = 5.5f },
        Sniper = new()
        {
            Guards =
            [
                new(new Vector3(-7f, 0, 45f), 160f),
                new(new Vector3(-3f, 0, 49f), 172f),
                new(new Vector3(3.5f, 0, 57f), 188f, [new Vector3(-3f, 0, 1.5f), new Vector3(-1f, 0, 4f)]),
                new(new Vector3(8f, 0, 48f), 205f),
            ],
            // One drum between the left pair: a round there takes both.
            Barrels = [new Vector3(-5f, 0, 47.5f)], BarrelReach = 5f,
            // The aim turns no further than the guards need, so no round can reach the hostage scene off to the left.
            NearZ = 26f, FarZ = 76f, HalfWidth = 34f,
            Pitch = new Vector2(-12f, 14f), Yaw = new Vector2(-24f, 24f), DragSpeed = 110f, PropSeed = 23,
        },
        Choices = new()
        {
            PhoneNumber = "7730291",
            // The girl stands at the barrel the grenade would set off, so the blast that takes her captor takes her too.
            Hostage = new()
            {
                Girl = new Vector3(-6.2f, 0, 9f), Captor = new Vector3(-5.4f, 0, 10.2f), Guard = new Vector3(-2.5f, 0, 14f), PartnerDistance = 9f,
                Barrel = new Vector3(-5.6f, 0, 9.1f), BarrelReach = 2f,
            },
        },
    };

    /// <summary>A canyon outpost in the morning; a guard walks his round, and the captain hides behind a wall.</summary>
    public static MainMissionLevel Sixth { get; } = new()
    {
        Look = new()
        {
            Ground = Color.FromHex("#c99f72"), SkyTop = Color.FromHex("#4f98db"), SkyHorizon = Color.FromHex("#f4e2c6"),
            Ambient = Color.FromHex("#857868"), PropSeed = 31,
        },
        Duel = new()
        {
            PlayerHealth = 500, EnemyHealth = 450, PistolStance = true, Distance = 11.5f,
            PlayerLine = "Nowhere left to run!", EnemyLine = "You're a dead man!",
            Sweep = new() { PassTime = 1.1f, CentreSpeed = 0.55f },
        },
        Approach = new() { Vantage = new Vector3(1f, 0, 15.5f), Speed = 5.5f },
        Sniper = new()
        {
            Guards =
            [
                new(new Vector3(-5f, 0, 44f), 165f),
                new(new Vector3(-1f, 0, 50f), 180f, [new Vector3(7f, 0, 1f), new Vector3(9f, 0, 5f), new Vector3(2f, 0, 6f)]),
            ],
            NearZ = 24f, FarZ = 70f, HalfWidth = 30f,
            Pitch = new Vector2(-12f, 14f), Yaw = new Vector2(-32f, 32f), DragSpeed = 110f, PropSeed = 13,
        },
        Throw = new() { Target = new Vector3(-3.5f, 0, 30f), Heading = 170f, Cover = new Vector3(-3.3f, 0.9f, 28.3f) },
    };
}
