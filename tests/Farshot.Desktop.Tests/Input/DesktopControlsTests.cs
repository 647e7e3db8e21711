/*
 * Checks DesktopControls, which takes the desktop's own keys (pause, mute, full screen) out of a
 * frame's key list before the game sees it. Take edits the list it is given and updates the state,
 * from which Volume follows.
 */
using Farshot.Desktop.Input;
using Raylib_cs;

namespace Farshot.Desktop.Tests.Input;

public sealed class DesktopControlsTests
{
    private const KeyboardKey Esc = KeyboardKey.Escape;

    // Frame by frame: the keys pressed, then what the game gets and the state after the frame.
    [Theory]
    [InlineData("T A", "T A", false, false, false)]
    [InlineData("P | T | P T", "| | T", false, false, false)]
    [InlineData("Esc | Enter Space | Esc", "| | ", false, false, false)]
    [InlineData("P | Esc", "| ", false, false, false)]
    [InlineData("T P", "", true, false, false)]
    [InlineData("M T", "T", false, true, false)]
    [InlineData("M | M", "| ", false, false, false)]
    [InlineData("F11 T", "T", false, false, true)]
    [InlineData("F11 | T", "| T", false, false, false)]
    [InlineData("F11 F11", "", false, false, false)]
    public void Desktop_keys_act_and_never_reach_the_game_and_a_paused_game_gets_no_keys(string frames, string forGame, bool paused, bool muted, bool switched)
    {
        var controls = new DesktopControls();
        var got = new List<string>();

        // The controls live across frames, so a pause carries over; FullScreenSwitched tells of
        // the latest frame alone, and two F11 presses in one frame cancel out.
        foreach (var frame in frames.Split('|'))
        {
            var keys = frame.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Parse).ToList();
            controls.Take(keys);
            // Read after Take, so the list holds what is left for the game.
            got.Add(string.Join(' ', keys.Select(Name)));
        }

        // One entry per frame, empty ones included, so both strings need the same number of bars.
        Assert.Equal(forGame.Split('|').Select(f => f.Trim()), got);
        Assert.Equal((paused, muted, switched), (controls.Paused, controls.Muted, controls.FullScreenSwitched));
    }

    [Fact]
    public void Sound_is_silent_while_muted_or_paused_and_comes_back_only_when_neither()
    {
        var controls = new DesktopControls();
        var volumes = new List<float>();

        foreach (var key in new[] { KeyboardKey.M, KeyboardKey.P, KeyboardKey.M, Esc, KeyboardKey.P, KeyboardKey.P })
        {
            controls.Take([key]);
            volumes.Add(controls.Volume);
        }

        // The third press lifts the mute, but the pause still holds the volume at 0 until Esc
        // resumes.
        Assert.Equal(new[] { 0f, 0f, 0f, 1f, 0f, 1f }, volumes);
    }

    private static KeyboardKey Parse(string name) => name == "Esc" ? Esc : Enum.Parse<KeyboardKey>(name);

    private static string Name(KeyboardKey key) => key == Esc ? "Esc" : key.ToString();
}
