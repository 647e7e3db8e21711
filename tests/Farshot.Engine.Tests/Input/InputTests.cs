/*
 * Plays scripted input into a running engine one frame at a time and compares what a game would
 * read from the input state with what the script should give. Most tests hand a source to With,
 * then alternate a call to Frame with a read of rt.Input, so each reading belongs to the frame
 * just run. The source keeps its own place in the script, which is why each test builds a new one.
 * Malformed scripts are tested on the parser alone, with no runtime. Event times mostly sit
 * mid-frame, so that rounding cannot move them into a neighbouring frame.
 */
using System.Numerics;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Tests.Core;

namespace Farshot.Engine.Tests.Input;

public class InputTests
{
    private static Runtime With(IInputSource input) => TestRuntime.Start(new RuntimeOptions { Platform = new() { Input = input } }, _ => { });

    /// <summary>
    /// Packs the pointer state into one tuple so that a whole run of frames can be compared in a
    /// single assertion, which catches a stray edge in a frame nobody thought to check.
    /// </summary>
    private static (bool Down, bool Held, bool Up, Vector2 At) Pointer(InputState input) =>
        (input.PointerWentDown, input.PointerHeld, input.PointerWentUp, input.PointerPosition);

    [Fact]
    public void A_parsed_script_drives_the_pointer_and_keys()
    {
        // The comment, the blank line and the run of spaces must be skipped. With frames of 0.1 s
        // the four events fall in the middle of frames one to four.
        var script = ScriptedInput.Parse(new StringReader("""
            # a tap, a drag and a key

            0.05 down 10 20
            0.15   move 15.5 25
            0.25 up 15.5 25
            0.35 key space
            """), "tap.txt");
        var rt = With(script);

        var frames = new List<(bool, bool, bool, Vector2)>();
        var spacePressed = new List<bool>();
        // One frame more than there are events, to show that the edges clear and the pointer keeps
        // its last position.
        for (var i = 0; i < 5; i++)
        {
            rt.Frame(0.1f);
            frames.Add(Pointer(rt.Input));
            spacePressed.Add(rt.Input.KeyWentDown(Key.Space));
        }

        Assert.Equal(new (bool, bool, bool, Vector2)[]
        {
            (true, true, false, new(10, 20)),
            (false, true, false, new(15.5f, 25)),
            (false, false, true, new(15.5f, 25)),
            (false, false, false, new(15.5f, 25)),
            (false, false, false, new(15.5f, 25)),
        }, frames);
        Assert.Equal(new[] { false, false, false, true, false }, spacePressed);
        Assert.True(script.Finished);
    }

    /// <summary>
    /// A time must be a finite number not below zero, a pointer line takes exactly two finite
    /// coordinates and a key line exactly one name. Plain enum parsing would accept "3" as a number
    /// and "A,B" as a combination, so the parser has to refuse those itself.
    /// </summary>
    [Theory]
    [InlineData("abc down 1 2")]
    [InlineData("-1 down 1 2")]
    [InlineData("NaN down 1 2")]
    [InlineData("Infinity move 1 2")]
    [InlineData("1 down 1")]
    [InlineData("1 down 1 2 3")]
    [InlineData("1 down x 2")]
    [InlineData("1 up 1 NaN")]
    [InlineData("1 jump 1 2")]
    [InlineData("1 jump")]
    [InlineData("1")]
    [InlineData("1 key")]
    [InlineData("1 key Nope")]
    [InlineData("1 key None")]
    [InlineData("1 key 3")]
    [InlineData("1 key A,B")]
    [InlineData("1 key space extra")]
    public void A_bad_line_is_refused_naming_the_source_and_the_line(string bad)
    {
        var text = $"# header\n0 down 1 2\n{bad}\n1 up 1 2\n";

        var e = Assert.Throws<FormatException>(() => ScriptedInput.Parse(new StringReader(text), "moves.txt"));

        Assert.StartsWith("moves.txt, line 3: ", e.Message);
        Assert.Contains(bad, e.Message);
    }

    [Fact]
    public void Lines_out_of_time_order_play_in_time_order_and_lines_of_one_time_in_file_order()
    {
        // Two lines share time 1. Both play in the first frame, (1, 1) and then (7, 7), so the
        // later one in the file decides the position read after it.
        var script = ScriptedInput.Parse(new StringReader("3 move 3 3\n1 move 1 1\n2 move 2 2\n1 move 7 7\n"), "moves.txt");
        var rt = With(script);
        var positions = new List<Vector2>();

        for (var i = 0; i < 3; i++)
        {
            rt.Frame(1f);
            positions.Add(rt.Input.PointerPosition);
        }

        Assert.Equal(new Vector2[] { new(7, 7), new(2, 2), new(3, 3) }, positions);
    }

    [Fact]
    public void A_long_bad_line_is_quoted_cut_and_with_its_control_characters_escaped()
    {
        var bad = "1 jump \u001b[2J" + new string('x', 500);

        var e = Assert.Throws<FormatException>(() => ScriptedInput.Parse(new StringReader(bad), "moves.txt"));

        // The quote is cut at 80 characters of the source line, counted before escaping: "1 jump "
        // is 7, the escape character 1 and "[2J" 3, which leaves 69 of the x's.
        Assert.Contains("(\"1 jump \\u001b[2J" + new string('x', 80 - 11) + "...\")", e.Message);
        Assert.DoesNotContain('\u001b', e.Message);
    }

    [Theory]
    [InlineData("1 KEY space", Key.Space)]
    [InlineData("1 key Digit3", Key.Digit3)]
    [InlineData("1 key f12", Key.F12)]
    public void Key_names_are_read_without_regard_to_case(string line, Key expected)
    {
        var rt = With(ScriptedInput.Parse(new StringReader(line), "keys.txt"));

        rt.Frame(1f);

        Assert.True(rt.Input.KeyWentDown(expected));
    }

    [Fact]
    public void A_press_and_release_inside_one_frame_still_give_a_down_frame_then_an_up_frame()
    {
        // Press, release, press and release fall at 1, 3, 4 and 5 ms. Each edge gets a frame to
        // itself, so later events wait their turn, and the pointer stays at (5, 6) until the
        // second press is let through.
        var rt = With(new ScriptedInput().Click(0.001, 5, 6, hold: 0.002).Click(0.004, 7, 8, hold: 0.001));

        var frames = new List<(bool, bool, bool, Vector2)>();
        for (var i = 0; i < 5; i++)
        {
            rt.Frame(TestRuntime.FrameTime);
            frames.Add(Pointer(rt.Input));
        }

        Assert.Equal(new (bool, bool, bool, Vector2)[]
        {
            (true, true, false, new(5, 6)),
            (false, false, true, new(5, 6)),
            (true, true, false, new(7, 8)),
            (false, false, true, new(7, 8)),
            (false, false, false, new(7, 8)),
        }, frames);
    }

    [Fact]
    public void Touches_have_phases_and_deltas()
    {
        // The source lists only which fingers are down and where; phases and deltas come from
        // comparing one frame with the last. In the fourth entry finger 0 is gone and finger 1 is
        // new, so an end and a beginning share a frame.
        var rt = With(new TouchScript(
            [new(0, new(1, 1))],
            [new(0, new(4, 5))],
            [new(0, new(4, 5))],
            [new(1, new(9, 9))],
            []));

        var frames = new List<Touch[]>();
        for (var i = 0; i < 6; i++)
        {
            rt.Frame(TestRuntime.FrameTime);
            frames.Add(Enumerable.Range(0, rt.Input.TouchCount).Select(rt.Input.GetTouch).ToArray());
        }

        // A lifted finger stays listed for one more frame as Ended, after the live ones, at its
        // last position with no delta. The move from (1, 1) to (4, 5) gives the delta (3, 4).
        Assert.Equal(new[]
        {
            new Touch[] { new(0, new(1, 1), Vector2.Zero, TouchPhase.Began) },
            new Touch[] { new(0, new(4, 5), new(3, 4), TouchPhase.Moved) },
            new Touch[] { new(0, new(4, 5), Vector2.Zero, TouchPhase.Stationary) },
            new Touch[] { new(1, new(9, 9), Vector2.Zero, TouchPhase.Began), new(0, new(4, 5), Vector2.Zero, TouchPhase.Ended) },
            new Touch[] { new(1, new(9, 9), Vector2.Zero, TouchPhase.Ended) },
            Array.Empty<Touch>(),
        }, frames);
    }

    [Fact]
    public void A_scripted_pointer_is_reported_as_finger_zero()
    {
        var rt = With(new ScriptedInput().Down(0.01, 1, 1).Move(0.03, 3, 1).Up(0.05, 3, 1));

        var phases = new List<TouchPhase>();
        for (var i = 0; i < 3; i++)
        {
            rt.Frame(0.02f);
            phases.Add(rt.Input.GetTouch(0).Phase);
        }

        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Ended }, phases);
    }

    /// <summary>
    /// Each pair multiplies out to one second, but only nearly so in floating point: 0.02f is
    /// stored a little low, so fifty of them make about 0.99999998. An exact comparison with 1.0
    /// would push the key into frame 51.
    /// </summary>
    [Theory]
    [InlineData(0.02f, 50)]
    [InlineData(0.1f, 10)]
    [InlineData(1f / 60f, 60)]
    public void An_event_lands_in_the_frame_that_reaches_its_time_despite_rounding_of_frame_times(float frameTime, int frames)
    {
        var rt = With(new ScriptedInput().Press(1.0, Key.Enter));

        for (var i = 1; i < frames; i++)
        {
            rt.Frame(frameTime);
            Assert.False(rt.Input.KeyWentDown(Key.Enter));
        }
        rt.Frame(frameTime);

        Assert.True(rt.Input.KeyWentDown(Key.Enter));
    }
}
