using Farshot.Engine.Core;
using Farshot.Game.Sniper;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>What the approach hands on: the aiming pivot the main view ends up under, and the walk itself.</summary>
public sealed record ApproachHandles(Transform Pivot, MovetoTargetPosition Walk);
