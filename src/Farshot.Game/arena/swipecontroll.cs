using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Services;

namespace Farshot.Game.Arena;

/// <summary>Turns a swipe of the pointer, or an arrow or WASD key, into one of four directions.</summary>
public sealed class swipecontroll : Behaviour
{
    /// <summary>How far off a screen axis a swipe may lean and still count, as the sine of the angle.</summary>
    public const float AxisTolerance = 0.25f;

    /// <summary>The four directions a swipe gives.</summary>
    public enum Direction
    {
        /// <summary>To the right of the screen.</summary>
        right = 0,

        /// <summary>To the left of the screen.</summary>
        left = 1,

        /// <summary>Up the screen.</summary>
        forward = 2,

        /// <summary>Down the screen.</summary>
        backward = 3,

        /// <summary>No direction.</summary>
        none = 4,
    }

    private Vector3 mouseDownPos;
    private Vector3 mouseUpPos;
    private Vector3 diffPos;

    /// <summary>The last recognised direction.</summary>
    public Direction input;

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        mouseDownPos = Vector3.Zero;
        mouseUpPos = Vector3.Zero;
        diffPos = Vector3.Zero;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var keys = Runtime.Input;
        if (keys.KeyWentDown(Key.W) || keys.KeyWentDown(Key.Up)) input = Direction.forward;
        if (keys.KeyWentDown(Key.S) || keys.KeyWentDown(Key.Down)) input = Direction.backward;
        if (keys.KeyWentDown(Key.A) || keys.KeyWentDown(Key.Left)) input = Direction.left;
        if (keys.KeyWentDown(Key.D) || keys.KeyWentDown(Key.Right)) input = Direction.right;

        var pointer = new Vector3(keys.PointerPosition, 0);
        if (keys.PointerWentDown) mouseDownPos = pointer;
        if (!keys.PointerWentUp) return;
        mouseUpPos = pointer;
        var offset = mouseUpPos - mouseDownPos;
        diffPos = offset == Vector3.Zero ? Vector3.Zero : Vector3.Normalize(offset);
        var (x, y) = (diffPos.X, diffPos.Y);
        if (x > 0 && Within(y)) Recognise(Direction.right, "Right");
        if (x < 0 && Within(y)) Recognise(Direction.left, "Left");
        if (y > 0 && Within(x)) Recognise(Direction.forward, "forward");
        if (y < 0 && Within(x)) Recognise(Direction.backward, "BACKWARD");
    }

    private static bool Within(float v) => v > -AxisTolerance && v < AxisTolerance;

    private void Recognise(Direction direction, string line)
    {
        input = direction;
        Runtime.Log.Info(line);
    }
}
