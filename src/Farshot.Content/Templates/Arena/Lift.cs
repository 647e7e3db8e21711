using Farshot.Engine.Core;
using Farshot.Game.Arena;

namespace Farshot.Content.Templates.Arena;

/// <summary>A built lift: its platform, its stop point and its behaviour.</summary>
public sealed record Lift(SceneObject Root, SceneObject Stop, LiftScript Script);
