using Farshot.Engine.Core;
using Farshot.Game.Arena;

namespace Farshot.Content.Templates.Arena;

/// <summary>A built arena enemy: its object and its behaviour.</summary>
public sealed record ArenaEnemy(SceneObject Root, enemyScript Script);
