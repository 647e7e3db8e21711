/*
 * Checks how an on-screen joystick turns drags, keys and a gamepad stick into two axes from -1 to
 * 1. Each test builds the same arena, scripts input at fixed times, runs the scene past those
 * times and reads the axes. Times count from the start of the scene and add up over successive
 * runs. The y axis points up, so a drag to a larger y steers positive.
 */
using System.Numerics;
using Farshot.Engine.Input;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Tests.Ui;

public class JoystickTests
{
    private const float PressX = 500, PressY = 800;

    /// <summary>
    /// The area is 1080 × 1920 around its own centre at (540, 960), so it spans from (0, 0) to
    /// (1080, 1920) and takes every press made here. With a radius of 160, the dead zone of 0.1 is
    /// 16 units.
    /// </summary>
    private static (UiFixture Ui, Joystick Stick) Arena()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Hud");
        var area = canvas.AddChild("Joystick", new Vector3(540, 960, 0));
        var stick = area.AddComponent(new Joystick { Size = new Vector2(1080, 1920), Radius = 160, DeadZone = 0.1f });
        area.AddComponent(new JoystickKeys());
        return (ui.Start(), stick);
    }

    /// <summary>
    /// An axis is the offset divided by 160. 12 gives 0.075, under the dead zone, so zero; 20 gives
    /// 0.125, passed on without rescaling. A longer drag is cut to length 1 in its own direction,
    /// so (300, 300) reads 0.7071 on both axes.
    /// </summary>
    [Theory]
    [InlineData("centre", 0, 0, 0, 0)]
    [InlineData("inside the dead zone", 12, 0, 0, 0)]
    [InlineData("just past the dead zone", 20, 0, 0.125, 0)]
    [InlineData("half way up-left", -80, 80, -0.5, 0.5)]
    [InlineData("at the edge", 160, 0, 1, 0)]
    [InlineData("beyond the radius", 0, -400, 0, -1)]
    [InlineData("beyond the radius on a diagonal", 300, 300, 0.70710677, 0.70710677)]
    [InlineData("dragged out of the window", -2000, 0, -1, 0)]
    public void A_held_drag_reads_the_knob_offset_from_where_the_press_began(string _, float dx, float dy, float horizontal, float vertical)
    {
        var (ui, stick) = Arena();
        // The drag goes through a halfway point, so a base that followed the finger would give a
        // smaller offset than expected.
        ui.Input.Down(0.1, PressX, PressY).Move(0.2, PressX + dx / 2, PressY + dy / 2).Move(0.3, PressX + dx, PressY + dy);
        ui.RunSeconds(0.5);

        Assert.True(stick.IsHeld);
        Assert.Equal(new Vector2(PressX, PressY), stick.BasePosition);
        Assert.Equal(horizontal, stick.Horizontal, 4);
        Assert.Equal(vertical, stick.Vertical, 4);
        // The knob stays within the radius even when the finger doesn't; the small margin allows
        // for rounding.
        Assert.True(Vector2.Distance(stick.KnobPosition, stick.BasePosition) <= stick.Radius + 0.01f);
    }

    [Fact]
    public void A_release_anywhere_centres_the_axes_and_the_next_press_moves_the_base()
    {
        var (ui, stick) = Arena();
        // The finger lifts outside the area, which must still count as a release.
        ui.Input.Down(0.1, PressX, PressY).Move(0.2, PressX + 160, PressY).Up(0.3, -50, 3000).Down(0.5, 200, 300);
        // Stops at 0.4 s, between the release at 0.3 and the next press at 0.5.
        ui.RunSeconds(0.4);
        Assert.False(stick.IsHeld);
        Assert.Equal(0f, stick.Horizontal);

        ui.RunSeconds(0.3);
        Assert.Equal(new Vector2(200, 300), stick.BasePosition);
        Assert.Equal(0f, stick.Horizontal);
    }

    [Fact]
    public void Hiding_the_joystick_mid_press_stops_it_steering()
    {
        var (ui, stick) = Arena();
        ui.Input.Down(0.1, PressX, PressY).Move(0.2, PressX, PressY + 160);
        ui.RunSeconds(0.3);
        Assert.Equal(1f, stick.Vertical);

        stick.Object.SetActive(false);
        // No frame runs after the hiding, so the axes must drop at once and not at the next
        // update.
        Assert.Equal(0f, stick.Vertical);
        Assert.False(stick.IsHeld);
    }

    // Keys are held from 0.1 s and let go at 0.4 s; the axes are read while they are held and after.
    [Theory]
    [InlineData(new[] { Key.W }, 0, 1)]
    [InlineData(new[] { Key.Up, Key.Right }, 1, 1)]
    [InlineData(new[] { Key.W, Key.S }, 0, 0)]
    [InlineData(new[] { Key.S, Key.Down }, 0, -1)]
    [InlineData(new[] { Key.A, Key.Left }, -1, 0)]
    public void Held_keys_steer_for_as_long_as_they_are_held_and_hold_the_finger_down_meanwhile(Key[] keys, float horizontal, float vertical)
    {
        var (ui, stick) = Arena();
        foreach (var key in keys) ui.Input.KeyDown(0.1, key).KeyUp(0.4, key);
        ui.RunSeconds(0.3);
        // Copied at 0.3 s, while the keys are down, because the run that follows passes their
        // release.
        var held = (stick.Horizontal, stick.Vertical, ui.Runtime.Input.PointerHeld);

        ui.RunSeconds(0.3);

        // Keys that cancel out steer nowhere, so the pointer must not count as held for them
        // either.
        var steering = horizontal != 0 || vertical != 0;
        Assert.Equal((horizontal, vertical, steering), held);
        Assert.Equal((0f, 0f, false), (stick.Horizontal, stick.Vertical, ui.Runtime.Input.PointerHeld));
    }

    [Fact]
    public void A_held_key_adds_to_the_finger_and_the_sum_is_clamped()
    {
        var (ui, stick) = Arena();
        ui.Input.Down(0.1, PressX, PressY).Move(0.2, PressX - 80, PressY + 120).KeyDown(0.3, Key.D).KeyDown(0.35, Key.W);
        ui.RunSeconds(0.5);

        // The finger gives (-0.5, 0.75) and the keys add 1 to each, making (0.5, 1.75). Each axis
        // is then clamped alone, so the sideways 0.5 survives.
        Assert.Equal(0.5f, stick.Horizontal, 4);
        Assert.Equal(1f, stick.Vertical, 4);
    }

    /// <summary>
    /// A slight tilt reads as zero and leaves the pointer free. Larger ones come through unscaled,
    /// so 0.7 stays 0.7, and hold the pointer down as a finger would.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.05f, 0f, 0f, false)]
    [InlineData(0.7f, 0f, 0.7f, 0f, true)]
    [InlineData(-0.5f, 0.5f, -0.5f, 0.5f, true)]
    public void The_gamepads_left_stick_steers_past_its_dead_zone(float x, float y, float horizontal, float vertical, bool held)
    {
        var (ui, stick) = Arena();
        ui.Input.Pad(0.1, "left", x, y);
        ui.RunSeconds(0.3);

        Assert.Equal(horizontal, stick.Horizontal, 4);
        Assert.Equal(vertical, stick.Vertical, 4);
        Assert.Equal(held, ui.Runtime.Input.PointerHeld);
    }
}
