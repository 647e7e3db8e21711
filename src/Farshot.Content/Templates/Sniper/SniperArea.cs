using Farshot.Engine.Core;

namespace Farshot.Content.Templates.Sniper;

/// <summary>The built sniper area: its ground, cover and backdrop, and the border colliders that close it.</summary>
public sealed record SniperArea(SceneObject Root, IReadOnlyList<SceneObject> Borders);
