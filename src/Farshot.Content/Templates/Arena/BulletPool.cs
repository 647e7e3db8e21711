using Farshot.Engine.Core;

namespace Farshot.Content.Templates.Arena;

/// <summary>A shooter's two rows of pooled bullets, one per hand.</summary>
public sealed record BulletPool(SceneObject Right, SceneObject Left);
