/*
 * Checks how gamepad input becomes pointer, touch and menu actions, and how scripted pad lines are
 * parsed. The first three tests script timed events, step a runtime in frames of 0.1 s and compare
 * what each frame shows with a full list. Events sit halfway between frame ends, so rounding in
 * the clock cannot move one into a neighbouring frame. The last test needs no runtime and feeds
 * single lines to the parser.
 */
using System.Numerics;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Tests.Core;

namespace Farshot.Engine.Tests.Input;

public sealed class GamepadTests
{
    private static Runtime With(ScriptedInput script) => TestRuntime.Start(new RuntimeOptions { Platform = new() { Input = script } }, _ => { });

    private static (bool Down, bool Held, bool Up, Vector2 At) Pointer(Runtime rt) =>
        (rt.Input.PointerWentDown, rt.Input.PointerHeld, rt.Input.PointerWentUp, rt.Input.PointerPosition);

    [Fact]
    public void A_is_a_finger_at_the_screens_centre_and_a_finger_of_the_mouse_comes_first()
    {
        // The mouse goes down at 0.35 and A at 0.45, so both are held in the fifth frame and the
        // mouse position wins. When the mouse lets go at 0.55 the pointer jumps to the centre and
        // stays held, with no up or down in between.
        var rt = With(new ScriptedInput().Pad(0.05, "a", 1).Pad(0.25, "a", 0).Down(0.35, 100, 200).Pad(0.45, "a", 1).Up(0.55, 100, 200));

        var frames = new List<(bool, bool, bool, Vector2)>();
        for (var i = 0; i < 7; i++)
        {
            rt.Frame(0.1f);
            frames.Add(Pointer(rt));
        }

        var centre = new Vector2(540, 960);
        Assert.Equal([
            (true, true, false, centre), (false, true, false, centre), (false, false, true, centre),
            (true, true, false, new Vector2(100, 200)), (false, true, false, new Vector2(100, 200)),
            (false, true, false, centre), (false, true, false, centre),
        ], frames);
    }

    [Fact]
    public void A_pulled_trigger_holds_the_aim_the_right_stick_drags_it_and_letting_go_releases_it()
    {
        // The stick is pushed during frames two and three only, so the aim moves by two steps and
        // then rests. A trigger eased to 0.2 counts as let go, although it is not at zero.
        var rt = With(new ScriptedInput().Pad(0.05, "rt", 0.9f).Pad(0.15, "right", 1, -0.5f).Pad(0.35, "right", 0, 0).Pad(0.45, "rt", 0.2f));

        var frames = new List<(bool, bool, bool, Vector2)>();
        for (var i = 0; i < 5; i++)
        {
            rt.Frame(0.1f);
            frames.Add(Pointer(rt));
        }

        // One frame of full deflection moves the aim by its speed times 0.1 s. The stick's Y of
        // -0.5 takes half a step off the screen's Y.
        var step = GamepadFinger.AimSpeed * 0.1f;
        Assert.Equal([
            (true, true, false, new Vector2(540, 960)),
            (false, true, false, new Vector2(540 + step, 960 - step / 2)),
            (false, true, false, new Vector2(540 + 2 * step, 960 - step)),
            (false, true, false, new Vector2(540 + 2 * step, 960 - step)),
            (false, false, true, new Vector2(540 + 2 * step, 960 - step)),
        ], frames);
        // The finger is still listed in the frame that releases it, with its phase set to Ended.
        Assert.Equal(1, rt.Input.TouchCount);
        Assert.Equal(TouchPhase.Ended, rt.Input.GetTouch(0).Phase);
    }

    [Fact]
    public void Start_opens_the_menu_the_dpad_and_stick_move_its_highlight_a_presses_it_and_b_goes_back()
    {
        // Each push moves the highlight once: the stick at -0.9 goes from Restart level to Levels,
        // and easing back to -0.5 does not move it again. After B the main page starts at Resume,
        // not at Levels, and the second Start closes the menu, leaving page and caption empty.
        var script = new ScriptedInput()
            .Pad(0.05, "start", 1).Pad(0.15, "start", 0)
            .Pad(0.25, "dpad", 0, -1).Pad(0.35, "dpad", 0, 0)
            .Pad(0.45, "left", 0, -0.9f).Pad(0.55, "left", 0, -0.5f).Pad(0.65, "left", 0, 0)
            .Pad(0.75, "a", 1).Pad(0.85, "a", 0)
            .Pad(0.95, "b", 1).Pad(1.05, "b", 0)
            .Pad(1.15, "start", 1);
        var rt = With(script);

        var seen = new List<string>();
        for (var i = 0; i < 12; i++)
        {
            rt.Frame(0.1f);
            seen.Add($"{rt.Menu.Page}:{rt.Menu.FocusedCaption}");
        }

        Assert.Equal([
            "main:Resume", "main:Resume", "main:Restart level", "main:Restart level", "main:Levels", "main:Levels", "main:Levels",
            // This runtime's menu lists no levels: the levels page holds its Back alone.
            "levels:Back", "levels:Back", "main:Resume", "main:Resume", ":",
        ], seen);
    }

    [Theory]
    [InlineData("1 pad a down", true)]
    [InlineData("1 pad LT 0.75", true)]
    [InlineData("1 pad left -1 0.5", true)]
    [InlineData("1 pad a pressed", false)]
    [InlineData("1 pad lt 1.5", false)]
    [InlineData("1 pad left 0.5", false)]
    [InlineData("1 pad knob 1", false)]
    [InlineData("1 pad", false)]
    public void Pad_lines_name_a_control_and_a_value_in_its_range(string line, bool good)
    {
        // Parsing is wrapped in a delegate so that the same call can run plainly for a good line,
        // where not throwing is the check, or inside Assert.Throws for a bad one.
        var read = () => ScriptedInput.Parse(new StringReader(line), "pad.txt");

        if (good) read();
        else Assert.Contains("gamepad control", Assert.Throws<FormatException>(read).Message);
    }
}
