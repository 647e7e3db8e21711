using Farshot.Engine.Core;
using Farshot.Game.Sniper;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>The zone scene's parts; <see cref="Carried"/> are the colliders tagged "Player".</summary>
public sealed record ZoneScene(
    DuelScene Duel, SlowMotionTrigger Zone, RecordingZoneEnemy Enemy, RecordingMuzzle EnemyMuzzle, RecordingRunner Runner, SceneObject[] Carried)
{
    /// <summary>Moves the carried colliders to <paramref name="z"/> along the route.</summary>
    public void CarryTo(float z)
    {
        foreach (var part in Carried) part.Transform.Position = part.Transform.Position with { Z = z };
    }
}
