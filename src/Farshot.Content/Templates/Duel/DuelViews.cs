using Farshot.Engine.Core;

namespace Farshot.Content.Templates.Duel;

/// <summary>The built views: the intro, the main view over the hero's shoulder, the enemy's turn and the helicopter.</summary>
public sealed record DuelViews(SceneObject Intro, SceneObject Main, SceneObject EnemyTurn, SceneObject Helicopter)
{
    /// <summary>Every view's object.</summary>
    public IEnumerable<SceneObject> All => [Intro, Main, EnemyTurn, Helicopter];
}
