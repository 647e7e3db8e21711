/*
 * Selects which member TweenTarget reads and writes, and whether it blends as a rotation.
 */
namespace Farshot.Engine.Tweening;

/// <summary>Which value a tween writes.</summary>
internal enum TweenProperty
{
    Position,
    LocalPosition,
    Rotation,
    LocalRotation,
    EulerAngles,
    LocalEulerAngles,
    LocalScale,
    SliderValue,
    ImageColor,
    TextColor,
    MaterialColor,
    Value,
}
