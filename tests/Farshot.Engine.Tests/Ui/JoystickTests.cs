/*
 * Steers an on-screen joystick with scripted touches and keys and checks the axes it reports.
 * Arena makes a press area centred on (540, 960) that covers 0 to 1080 by 0 to 1920, so every
 * press here lands in it. An axis is the drag from the press point divided by the radius, to which
 * key presses add. Running for a set number of seconds lets a test look at the stick while the
 * press is still held.
 */
using System.Numerics;
using Farshot.Engine.Input;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Tests.Ui;

public class JoystickTests
{
    /// <summary>
    /// Kept off the area's centre, so a base that stayed in the middle instead of moving to the
    /// press would be noticed.
    /// </summary>
    private const float PressX = 500, PressY = 800;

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
    /// With a radius of 160 the dead zone of 0.1 is 16 units wide. A drag of 12 reads 0, while 20
    /// reads 20 / 160 = 0.125, not rescaled to start from the zone's edge. Longer drags are cut to
    /// the radius by length, so (300, 300) gives 0.7071 on each axis and not 1.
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
        // Moving in two steps shows that the offset counts from the press and not from the
        // previous move: for 20 the last step alone is 10, which would fall in the dead zone.
        ui.Input.Down(0.1, PressX, PressY).Move(0.2, PressX + dx / 2, PressY + dy / 2).Move(0.3, PressX + dx, PressY + dy);
        ui.RunSeconds(0.5);

        Assert.True(stick.IsHeld);
        Assert.Equal(new Vector2(PressX, PressY), stick.BasePosition);
        Assert.Equal(horizontal, stick.Horizontal, 4);
        Assert.Equal(vertical, stick.Vertical, 4);
        Assert.True(Vector2.Distance(stick.KnobPosition, stick.BasePosition) <= stick.Radius + 0.01f);
    }

    [Fact]
    public void A_release_anywhere_centres_the_axes_and_the_next_press_moves_the_base()
    {
        var (ui, stick) = Arena();
        ui.Input.Down(0.1, PressX, PressY).Move(0.2, PressX + 160, PressY).Up(0.3, -50, 3000).Down(0.5, 200, 300);
        // Stops between the release at 0.3 and the next press at 0.5; the second run then takes in
        // that press.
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

        // The axes are read with no frame in between, so hiding has to reset them at once.
        stick.Object.SetActive(false);
        Assert.Equal(0f, stick.Vertical);
        Assert.False(stick.IsHeld);
    }

    /// <summary>
    /// Each press moves an axis by a whole step and the effect remains after the key press.
    /// Opposite keys cancel, repeats stop at -1 or 1, and keys on both axes give (1, 1), without
    /// the cut to a circle that a drag gets.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.W }, 0, 1)]
    [InlineData(new[] { Key.Up, Key.Right }, 1, 1)]
    [InlineData(new[] { Key.W, Key.S }, 0, 0)]
    [InlineData(new[] { Key.S, Key.Down, Key.Down }, 0, -1)]
    [InlineData(new[] { Key.A, Key.Left }, -1, 0)]
    public void Key_presses_step_the_axes_and_stay_within_range(Key[] keys, float horizontal, float vertical)
    {
        var (ui, stick) = Arena();
        for (var i = 0; i < keys.Length; i++) ui.Input.Press(0.1 + 0.1 * i, keys[i]);
        ui.RunScript();

        Assert.Equal(horizontal, stick.Horizontal);
        Assert.Equal(vertical, stick.Vertical);
    }

    /// <summary>
    /// The finger holds (-0.5, 0.75). D raises the horizontal axis to 0.5, and W would bring the
    /// vertical one to 1.75, which is clamped to 1.
    /// </summary>
    [Fact]
    public void A_key_step_adds_to_the_finger_and_the_sum_is_clamped()
    {
        var (ui, stick) = Arena();
        ui.Input.Down(0.1, PressX, PressY).Move(0.2, PressX - 80, PressY + 120).Press(0.3, Key.D).Press(0.35, Key.W);
        ui.RunSeconds(0.5);

        Assert.Equal(0.5f, stick.Horizontal, 4);
        Assert.Equal(1f, stick.Vertical, 4);
    }
}
