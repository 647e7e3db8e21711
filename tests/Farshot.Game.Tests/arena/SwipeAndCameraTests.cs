/*
 * Swipe tests put a swipecontroll into an arena scene, feed it timed pointer or key input through
 * the host and read the direction left in its input field. The camera test attaches a camerafollow
 * to the arena's player, drags the pointer so that the player runs, and compares the two positions
 * at the end. Input is queued with its times first and takes effect only as RunFor advances the
 * host.
 */
using System.Numerics;
using Farshot.Engine.Input;
using Farshot.Engine.Hosting;
using Farshot.Game.Arena;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Arena;

public class SwipeAndCameraTests : ArenaTest
{
    private (HeadlessHost Run, swipecontroll Swipe) Swipes()
    {
        // Filled in by the builder callback, so it is usable only once Arena has run that
        // callback.
        swipecontroll swipe = null!;
        var (run, _) = Arena(a => swipe = a.Scene.Create("Swipes").AddComponent(new swipecontroll { input = swipecontroll.Direction.none }));
        return (run, swipe);
    }

    [Theory]
    [InlineData(0, swipecontroll.Direction.right, "Right")]
    [InlineData(10, swipecontroll.Direction.right, "Right")]
    [InlineData(90, swipecontroll.Direction.forward, "forward")]
    [InlineData(180, swipecontroll.Direction.left, "Left")]
    [InlineData(265, swipecontroll.Direction.backward, "BACKWARD")]
    [InlineData(45, swipecontroll.Direction.none, null)]
    [InlineData(200, swipecontroll.Direction.none, null)]
    public void A_swipe_near_a_screen_axis_gives_its_direction(float degrees, swipecontroll.Direction expected, string? line)
    {
        var (run, swipe) = Swipes();
        var a = degrees * MathF.PI / 180;
        // The swipe runs 300 px from (540, 960) at the given angle, with larger y counting as
        // forward. At 265 degrees it ends near (514, 661), 5 degrees off straight down, which
        // still reads as backward.
        run.Input.Down(0.1, 540, 960).Move(0.15, 540 + 150 * MathF.Cos(a), 960 + 150 * MathF.Sin(a)).Up(0.2, 540 + 300 * MathF.Cos(a), 960 + 300 * MathF.Sin(a));
        run.RunFor(0.4);

        Assert.Equal(expected, swipe.input);
        if (line is not null) Assert.Equal(1, run.Runtime.Log.Count(line));
    }

    [Fact]
    public void A_tap_leaves_the_direction_and_keys_of_one_frame_end_on_the_last_tested()
    {
        var (run, swipe) = Swipes();
        run.Input.Click(0.1, 300, 300);
        run.RunFor(0.3);
        Assert.Equal(swipecontroll.Direction.none, swipe.input);

        // Both keys go down at the same instant, so the result shows that D is tested after W and
        // overwrites it.
        run.Input.Press(0.5, Key.W).Press(0.5, Key.D);
        run.RunFor(0.3);
        Assert.Equal(swipecontroll.Direction.right, swipe.input);

        run.Input.Press(0.9, Key.Down);
        run.RunFor(0.3);
        Assert.Equal(swipecontroll.Direction.backward, swipe.input);
    }

    [Fact]
    public void The_camera_keeps_its_starting_offset_from_the_running_character()
    {
        camerafollow camera = null!;
        var (run, arena) = Arena(a =>
        {
            var view = a.Scene.Create("Camera");
            view.Transform.Position = new Vector3(0, 20, -12);
            camera = view.AddComponent(new camerafollow { target = a.Player.Transform });
        });
        run.Input.Down(0.1, 540, 700).Move(0.15, 540, 780).Move(0.2, 540, 900).Up(1.5, 540, 900);
        run.RunFor(4);

        Assert.Equal(new Vector3(0, 20, -12), camera.target_Offset);
        var expected = arena.Player.Transform.Position + camera.target_Offset;
        Assert.True(Vector3.Distance(expected, camera.Transform.Position) < 0.05f, $"{camera.Transform.Position} against {expected}");
        // A character that never ran would meet the offset check trivially, so the distance
        // covered is checked too.
        Assert.True(arena.Player.Transform.Position.Z > 10);
    }
}
