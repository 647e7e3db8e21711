using Farshot.Engine.Core;
using Farshot.Engine.Paths;
using Farshot.Game.Choices;

namespace Farshot.Content.Templates.Choices;

/// <summary>A built jeep: its object, its driver and the road it drives.</summary>
public sealed record Jeep(SceneObject Root, Zeep Driver, SplinePath Road);
