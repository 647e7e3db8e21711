/*
 * Types into a keyboard entry with scripted keys, one a frame, and follows its Text: Enter closes
 * it, and the X after that must change nothing.
 */
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Tests.Core;

namespace Farshot.Engine.Tests.Input;

public class KeyboardEntryTests
{
    [Fact]
    public void An_open_entry_takes_typing_and_backspace_until_enter_and_a_new_one_replaces_it()
    {
        var script = new ScriptedInput();
        foreach (var (time, key) in new[] { (0.05, Key.H), (0.15, Key.I), (0.25, Key.Backspace), (0.35, Key.Digit7), (0.45, Key.Enter), (0.55, Key.X) })
            script.Press(time, key);
        var rt = TestRuntime.Start(new RuntimeOptions { Platform = new() { Input = script } }, _ => { });
        var first = rt.Input.OpenKeyboard("");

        var seen = new List<string>();
        for (var i = 0; i < 6; i++)
        {
            rt.Frame(0.1f);
            seen.Add(first.Text);
        }

        Assert.Equal(["h", "hi", "h", "h7", "h7", "h7"], seen);
        Assert.False(first.IsOpen);
        var second = rt.Input.OpenKeyboard("ab");
        // Six frames have brought the time to 0.6, so a key at 0.65 falls in the seventh and goes
        // to the second entry.
        script.Press(0.65, Key.C);
        rt.Frame(0.1f);
        Assert.Equal("abc", second.Text);
        rt.Input.OpenKeyboard("");
        Assert.False(second.IsOpen);
    }
}
