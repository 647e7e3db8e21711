using System.Numerics;
using Farshot.Content.Templates.Arena;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Scenes.Arena;

/// <summary>The tuning of each arena level in the build list.</summary>
public static class ArenaLevels
{
    private const ArenaEnemyKind O = ArenaEnemyKind.Ordinary;
    private const ArenaEnemyKind B = ArenaEnemyKind.Big;
    private const ArenaEnemyKind Boss = ArenaEnemyKind.Boss;
    private const ArenaPropKind Wall = ArenaPropKind.TallWall;
    private const ArenaPropKind Barrier = ArenaPropKind.Barrier;
    private const ArenaPropKind Crates = ArenaPropKind.Crates;
    private const ArenaPropKind Pillar = ArenaPropKind.Pillar;

    /// <summary>The first arena: a lift, three doors, a teammate, see-through walls and a belt.</summary>
    public static ArenaLevel Third { get; } = new()
    {
        Floor = (Color.FromHex("#5d6d7e"), Color.FromHex("#4e5d6c")),
        Walls = Color.FromHex("#34495e"),
        Sky = (Color.FromHex("#3867d6"), Color.FromHex("#d1d8e0")),
        EndZ = 134,
        Lift = true,
        Tutorial = true,
        Groups =
        [
            new([new(O, -3, 30), new(O, 3, 32), new(O, 0, 36), new(O, -1, 33), new(O, 2, 35)]),
            new([new(O, -4, 60), new(O, 0, 62), new(O, 4, 60), new(O, 2, 66)], new ArenaDoor(42, 50, 10)),
            new([new(O, -3, 96), new(O, 3, 96), new(B, 0, 102), new(O, -4, 100)], new ArenaDoor(78, 86, 6)),
            new([new(O, -2, 124), new(O, 2, 124), new(O, 0, 128)], new ArenaDoor(110, 116, 3)),
        ],
        Teammates = [new Vector3(4f, 0, 70)],
        Props = [new(Wall, 0, 16), new(Wall, 0, 74), new(Wall, 0, 106)],
        BeltZ = 46,
    };

    /// <summary>
    /// The boss arena, a keep: the lift, crates along the walls and walls set off to the left, gates standing in
    /// walls on the right-hand side, big enemies in every wave, and the boss on its ringed dais behind its own gate.
    /// Hits leave the gates alone here, so blasts open them.
    /// </summary>
    public static ArenaLevel Fourth { get; } = new()
    {
        Floor = (Color.FromHex("#6d5d7e"), Color.FromHex("#5a4c6a")),
        Walls = Color.FromHex("#3d2c4f"),
        Sky = (Color.FromHex("#4b2a7b"), Color.FromHex("#e0c3fc")),
        EndZ = 138,
        Lift = true,
        Groups =
        [
            new([new(O, -3, 30), new(O, 3, 32), new(B, 0, 36), new(O, -1, 33)]),
            new([new(O, -4, 60), new(O, 4, 60), new(B, 0, 64), new(O, 2, 66)], new ArenaDoor(42, 50, 11, GateX: 2.5f, GateWidth: 9)),
            new([new(O, -3, 92), new(O, 3, 92), new(O, 0, 96), new(O, -4, 98), new(O, 4, 98)], new ArenaDoor(76, 84, 1, GateX: 2.5f, GateWidth: 9)),
            new([new(Boss, 0, 126), new(B, -4, 122), new(B, 4, 122)], new ArenaDoor(106, 114, 0, Boss: true, GateX: 1.5f, GateWidth: 8)),
        ],
        Teammates = [new Vector3(3f, 0, 68)],
        Props =
        [
            new(Crates, -5.5f, 6), new(Crates, 5.6f, 22, 15), new(Wall, -3.5f, 16), new(Crates, -5.6f, 38, 30),
            new(Crates, -5.5f, 56), new(Wall, -3.5f, 72), new(Crates, 5.6f, 78), new(Crates, -5.6f, 90, 10),
            new(Wall, -3.5f, 102), new(Crates, 5.6f, 104, 40),
        ],
        BossGround = new(0, 125, 5, 5, Color.FromHex("#4b2a7b")),
        BeltZ = 46,
        BossHealth = 100,
        IsBossLevel = true,
    };

    /// <summary>
    /// The second arena, a yard: bigger waves on a longer floor between colonnades, barriers that split the middle
    /// and send the way up the left-hand lane, gates set to the left, and two teammates to gather on the way.
    /// </summary>
    public static ArenaLevel Eighth { get; } = new()
    {
        Floor = (Color.FromHex("#5e7d6a"), Color.FromHex("#4d6a58")),
        Walls = Color.FromHex("#2d4a3e"),
        Sky = (Color.FromHex("#218c74"), Color.FromHex("#d1f2eb")),
        EndZ = 150,
        Groups =
        [
            new([new(O, 4, 26), new(O, 0, 28), new(O, -4, 26), new(O, 2, 32), new(O, -2, 32), new(O, 0, 35)]),
            new([new(O, 4, 58), new(O, 0, 58), new(O, -4, 58), new(O, 2, 62), new(O, -2, 62), new(O, 0, 66)], new ArenaDoor(40, 48, 4, GateX: -1, GateWidth: 10)),
            new([new(O, 4, 92), new(O, -4, 92), new(B, 0, 96), new(O, 2, 100), new(O, -2, 100)], new ArenaDoor(76, 84, 8, GateX: -1, GateWidth: 10)),
            new([new(O, 4, 130), new(O, 0, 128), new(O, -4, 130), new(O, 2, 134), new(O, -2, 134), new(O, 0, 138)], new ArenaDoor(112, 120, 4, GateX: -1, GateWidth: 10)),
        ],
        Teammates = [new Vector3(-4f, 0, 20), new Vector3(-1.5f, 0, 70)],
        Props =
        [
            new(Pillar, 6, 4), new(Pillar, -6, 4), new(Pillar, 6, 16), new(Pillar, -6, 16), new(Pillar, 6, 28), new(Pillar, -6, 28),
            new(Barrier, 2.5f, 12), new(Barrier, 2.5f, 38), new(Crates, 4.5f, 54, -20),
            new(Pillar, 6, 66), new(Pillar, -6, 66), new(Pillar, 6, 78), new(Pillar, -6, 78),
            new(Barrier, 2.5f, 72), new(Barrier, 2.5f, 106), new(Crates, 4.5f, 88), new(Crates, -5.5f, 110, -35),
            new(Pillar, 6, 124), new(Pillar, -6, 124), new(Pillar, 6, 136), new(Pillar, -6, 136), new(Barrier, 2.5f, 142),
        ],
        BeltZ = 44,
    };

    /// <summary>
    /// The hard arena, a narrow gauntlet: crowded waves with big enemies between barriers that close the left of the
    /// way, and a tougher boss on its ringed dais behind the last gate.
    /// </summary>
    public static ArenaLevel Eleventh { get; } = new()
    {
        Floor = (Color.FromHex("#7e5d5d"), Color.FromHex("#6a4c4c")),
        Walls = Color.FromHex("#4f2c2c"),
        Sky = (Color.FromHex("#b33939"), Color.FromHex("#ffdac1")),
        EndZ = 146,
        Lift = true,
        Groups =
        [
            new([new(O, -4, 28), new(O, 4, 28), new(B, 0, 34), new(O, -2, 32), new(O, 2, 32)]),
            new([new(O, -4, 60), new(O, 4, 60), new(B, -2, 64), new(B, 2, 64), new(O, 0, 68)], new ArenaDoor(42, 50, 11)),
            new([new(O, -4, 94), new(O, 4, 94), new(O, 0, 96), new(B, 0, 102), new(O, -3, 100), new(O, 3, 100)], new ArenaDoor(78, 86, 11)),
            new([new(Boss, 0, 134), new(B, -4, 130), new(B, 4, 130), new(O, 0, 128)], new ArenaDoor(112, 120, 0, Boss: true, GateX: 1, GateWidth: 9)),
        ],
        Teammates = [new Vector3(4f, 0, 72)],
        Width = 12,
        Props =
        [
            new(Barrier, -3.5f, 10), new(Wall, -1, 16), new(Barrier, -3.5f, 24), new(Crates, -4.8f, 40, 25),
            new(Barrier, -3.5f, 56), new(Wall, -1, 74), new(Crates, -4.8f, 82), new(Barrier, -3.5f, 90),
            new(Wall, -1, 108), new(Crates, 4.9f, 112, 10),
        ],
        BossGround = new(0, 132, 4, 5, Color.FromHex("#6a1b1b")),
        BeltZ = 46,
        BossHealth = 160,
        IsBossLevel = true,
    };
}
