using Farshot.Content.Templates.Characters;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Game.Arena;

namespace Farshot.Content.Templates.Arena;

/// <summary>A built arena fighter: its body, its model and the points its shooter is wired to.</summary>
public sealed record ArenaFighter(
    SceneObject Root,
    Character Model,
    JoystickPlayerExample Controller,
    Rigidbody Body,
    Transform RightMuzzle,
    Transform LeftMuzzle,
    SceneObject[] Flashes);
