using Farshot.Engine.Core;

namespace Farshot.Content.Templates.Common;

/// <summary>The built scenery: the root of the ground and props.</summary>
public sealed record Scenery(SceneObject Root);
