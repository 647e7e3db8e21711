using System.Numerics;
using Farshot.Content.Templates.Arena;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Scenes.Arena;

/// <summary>The tuning of each arena level in the build list.</summary>
public static class ArenaLevels
{
    private const ArenaEnemyKind O = ArenaEnemyKind.Ordinary;
    private const ArenaEnemyKind B = ArenaEnemyKind.Big;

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
        TallWalls = [16, 74, 106],
        BeltZ = 46,
    };
}
