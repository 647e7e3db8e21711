using Farshot.Engine.Core;
using Farshot.Game.Choices;

namespace Farshot.Content.Templates.Choices;

/// <summary>A built throw: the arc over the cover, the straight miss, the knife, its replay copy and view, and the hit's flash.</summary>
public sealed record Throw(TrajectoryScript Correct, TrajectoryScript Wrong, SceneObject Knife, SceneObject ReplayKnife, SceneObject ReplayView, SceneObject Reach);
