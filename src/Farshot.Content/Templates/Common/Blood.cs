using Farshot.Engine.Core;

namespace Farshot.Content.Templates.Common;

/// <summary>The built hit effect: the template bullets copy.</summary>
public sealed record Blood(SceneObject Root);
