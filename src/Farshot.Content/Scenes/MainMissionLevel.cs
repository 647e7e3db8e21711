using Farshot.Engine.Rendering;

namespace Farshot.Content.Scenes;

/// <summary>The values that make one main mission level differ from another.</summary>
public sealed record MainMissionLevel(
    int PlayerTotalHealth,
    int EnemyTotalHealth,
    bool PistolStance,
    float DuelDistance,
    string PlayerLine,
    string EnemyLine,
    Color Ground,
    Color SkyTop,
    Color SkyHorizon,
    Color Ambient,
    int PropSeed);
