using Farshot.Content.Templates.Arena;

namespace Farshot.Content.Scenes.Arena;

/// <summary>One enemy of a group: its kind and where it stands on the floor.</summary>
public sealed record ArenaSpawn(ArenaEnemyKind Kind, float X, float Z);
