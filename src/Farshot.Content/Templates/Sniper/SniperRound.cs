using Farshot.Engine.Core;

namespace Farshot.Content.Templates.Sniper;

/// <summary>The built sniper round: the template the scope controller copies on each shot.</summary>
public sealed record SniperRound(SceneObject Root);
