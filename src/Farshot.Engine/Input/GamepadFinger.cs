using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Engine.Input;

/// <summary>
/// Turns the gamepad into what the game already understands. In play, A is a finger held at the screen's centre
/// (the meter's tap, the jump, the fire), and a pulled trigger holds a finger that the right stick drags (the scope's
/// and the street marker's aim) until the trigger is let go. Start is Escape (the menu). In the menu, the D-pad and
/// the left stick are the arrows, A is Enter and B is Escape. A finger of the mouse or the screen always comes first.
/// </summary>
internal sealed class GamepadFinger
{
    /// <summary>Logical pixels a second the right stick moves the aim at full tilt.</summary>
    public const float AimSpeed = 900f;

    // A stick counts as pushed past this, and as back once under the lower mark, so a wobble is one press.
    private const float Pushed = 0.6f, Back = 0.3f;
    private const float TriggerPulled = 0.5f;
    private static readonly Vector2 Centre = new(LogicalScreen.Width / 2, LogicalScreen.Height / 2);

    private GamepadState _last;
    private Vector2 _menuDirection;
    private bool _aiming;
    private Vector2 _aim;

    public void Apply(InputSample sample, bool paused, float realDelta)
    {
        var pad = sample.Pad;
        if (pad.Start && !_last.Start) sample.KeysPressed.Add(Key.Escape);
        if (paused) Menu(sample, pad);
        else Play(sample, pad, realDelta);
        _last = pad;
    }

    private void Menu(InputSample sample, GamepadState pad)
    {
        _aiming = false;
        if (pad.A && !_last.A) sample.KeysPressed.Add(Key.Enter);
        if (pad.B && !_last.B) sample.KeysPressed.Add(Key.Escape);
        var direction = pad.DPad + pad.LeftStick;
        Edge(sample, direction.Y, _menuDirection.Y, Key.Up, Key.Down);
        Edge(sample, direction.X, _menuDirection.X, Key.Right, Key.Left);
        _menuDirection = new Vector2(Latch(direction.X, _menuDirection.X), Latch(direction.Y, _menuDirection.Y));
    }

    private static void Edge(InputSample sample, float now, float latched, Key positive, Key negative)
    {
        if (latched == 0 && now >= Pushed) sample.KeysPressed.Add(positive);
        if (latched == 0 && now <= -Pushed) sample.KeysPressed.Add(negative);
    }

    private static float Latch(float now, float latched) =>
        MathF.Abs(now) >= Pushed ? MathF.Sign(now) : MathF.Abs(now) < Back ? 0 : latched;

    private void Play(InputSample sample, GamepadState pad, float realDelta)
    {
        var pulled = MathF.Max(pad.LeftTrigger, pad.RightTrigger) >= TriggerPulled;
        if (pulled && !_aiming) _aim = Centre;
        _aiming = pulled;
        if (pulled)
        {
            var step = pad.RightStick * (AimSpeed * realDelta);
            _aim = Vector2.Clamp(_aim + step, Vector2.Zero, new Vector2(LogicalScreen.Width, LogicalScreen.Height));
        }
        if (sample.PointerHeld || !pulled && !pad.A) return;
        Hold(sample, pulled ? _aim : Centre);
    }

    /// <summary>Holds the primary pointer, and finger 0, at <paramref name="at"/> for this frame.</summary>
    public static void Hold(InputSample sample, Vector2 at)
    {
        sample.PointerHeld = true;
        sample.PointerPosition = at;
        sample.Touches.Add(new RawTouch(0, at));
    }
}
