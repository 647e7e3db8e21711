using Farshot.Engine.Core;

namespace Farshot.Content.Templates.Duel;

/// <summary>The built duel bullet: the template the spawners copy.</summary>
public sealed record DuelBullet(SceneObject Root);
