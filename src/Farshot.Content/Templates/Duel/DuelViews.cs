using Farshot.Content.Templates.Common;
using Farshot.Engine.Core;

namespace Farshot.Content.Templates.Duel;

/// <summary>
/// The built views: the intro, the main view over the hero's shoulder, the enemy's turn and the helicopter, and the
/// lines from each of their rest poses to what they look at, to which a phase that gives a view a pose adds its own.
/// </summary>
public sealed record DuelViews(SceneObject Intro, SceneObject Main, SceneObject EnemyTurn, SceneObject Helicopter, List<SightLine> Sights)
{
    /// <summary>Every view's object.</summary>
    public IEnumerable<SceneObject> All => [Intro, Main, EnemyTurn, Helicopter];
}
