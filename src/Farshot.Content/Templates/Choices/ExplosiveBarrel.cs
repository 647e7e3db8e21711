using Farshot.Engine.Core;
using Farshot.Game.Choices;

namespace Farshot.Content.Templates.Choices;

/// <summary>A built barrel: its object and its fuse.</summary>
public sealed record ExplosiveBarrel(SceneObject Root, ExplosiveBarrelScript Script);
