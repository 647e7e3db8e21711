using Farshot.Engine.Core;
using Farshot.Game.Choices;
using Farshot.Game.Sniper;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>A duel scene with its sniper phase: the scope, the enemy group, the approach and the choice panel.</summary>
public sealed record SniperScene(DuelScene Duel, ScopeController Scope, SniperEnemy[] Enemies, MovetoTargetPosition Approach, OptionsUI Choices)
{
    /// <summary>The enemy-counter panel, two levels above the counter's text.</summary>
    public SceneObject CounterPanel => Duel.Hud.numberOfenemies.Transform.Parent!.Parent!.Object;
}
