using Farshot.Engine.Core;

namespace Farshot.Game.Sniper;

/// <summary>Sits on the colliders closing the sniper area, so that a bullet that misses can take the scope out.</summary>
public sealed class Border : Behaviour
{
    /// <summary>The level's scope controller.</summary>
    public ScopeController _scopeController = null!;
}
