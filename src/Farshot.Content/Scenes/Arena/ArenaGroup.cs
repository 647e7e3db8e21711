namespace Farshot.Content.Scenes.Arena;

/// <summary>A group of enemies; a group with a door sleeps until the door is passed, one without is awake from the start.</summary>
public sealed record ArenaGroup(IReadOnlyList<ArenaSpawn> Enemies, ArenaDoor? Door = null);
