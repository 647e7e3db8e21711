using Farshot.Engine.Core;
using Farshot.Game.Choices;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>What the run hands on: the runner, the aiming pivot at the scope stop, and the zones' enemies.</summary>
public sealed record RunHandles(Farshot_PlayerSplineFollower Runner, Transform Pivot, IReadOnlyList<SceneObject> ZoneEnemies);
