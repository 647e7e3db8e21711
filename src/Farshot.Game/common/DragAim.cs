using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Input;

namespace Farshot.Game.Common;

/// <summary>
/// Aiming by dragging a finger, as the scope and the save-the-girl hero do it: the drag turns the aim, and the aim's
/// pitch and yaw are held inside their limits on every call.
/// </summary>
public static class DragAim
{
    /// <summary>
    /// Turns <paramref name="aim"/> by the drag of touch 0 at <paramref name="speed"/> (degrees per pixel of
    /// speed ÷ 18 × π ÷ 180), then clamps its world pitch and yaw to the x and y of the limits.
    /// </summary>
    public static void Turn(Transform aim, InputState input, float speed, Vector3 clampX, Vector3 clampY)
    {
        if (input.TouchCount > 0 && input.GetTouch(0).Phase == TouchPhase.Moved)
        {
            var drag = input.GetTouch(0).DeltaPosition;
            var k = speed / 18f * 0.017453292f;
            var local = aim.LocalEulerAngles;
            aim.EulerAngles = new Vector3(local.X - drag.Y * k, local.Y + drag.X * k, 0);
        }
        var turned = aim.EulerAngles;
        aim.EulerAngles = new Vector3(ClampAngle(turned.X, clampX.X, clampX.Y), ClampAngle(turned.Y, clampY.X, clampY.Y), 0);
    }

    /// <summary>
    /// Clamps an angle in degrees to [min, max], first shifting it by a turn when the limits straddle 0 or lie above
    /// it; a shifted angle still outside goes to the nearer limit by the shortest way round (a tie to max).
    /// </summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        var outside = angle < min || angle > max;
        var shifted = false;
        if (min < 0 && max > 0 && outside)
        {
            angle -= 360f;
            shifted = true;
        }
        else if (min > 0 && outside)
        {
            angle += 360f;
            shifted = true;
        }
        if (shifted && (angle < min || angle > max))
            return MathF.Abs(ShortestDifference(angle, min)) < MathF.Abs(ShortestDifference(angle, max)) ? min : max;
        // Written out rather than Math.Clamp, which throws on limits the wrong way round.
        return angle < min ? min : angle > max ? max : angle;
    }

    private static float ShortestDifference(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
