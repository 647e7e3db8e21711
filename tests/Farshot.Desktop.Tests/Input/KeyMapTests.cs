/*
 * Checks the key mapping from both ends: chosen window keys must give the expected game key, and
 * each game key must be given by at least one window key.
 */
using Farshot.Desktop.Input;
using Farshot.Engine.Input;
using Raylib_cs;

namespace Farshot.Desktop.Tests.Input;

public sealed class KeyMapTests
{
    /// <summary>
    /// Several window keys may share a game key, as both Enter keys do, and a key without a meaning
    /// in the game gives Key.None instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(KeyboardKey.A, Key.A)]
    [InlineData(KeyboardKey.M, Key.M)]
    [InlineData(KeyboardKey.Z, Key.Z)]
    [InlineData(KeyboardKey.Zero, Key.Digit0)]
    [InlineData(KeyboardKey.Five, Key.Digit5)]
    [InlineData(KeyboardKey.Nine, Key.Digit9)]
    [InlineData(KeyboardKey.Space, Key.Space)]
    [InlineData(KeyboardKey.Enter, Key.Enter)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Escape, Key.Escape)]
    [InlineData(KeyboardKey.Backspace, Key.Backspace)]
    [InlineData(KeyboardKey.Tab, Key.Tab)]
    [InlineData(KeyboardKey.Left, Key.Left)]
    [InlineData(KeyboardKey.Right, Key.Right)]
    [InlineData(KeyboardKey.Up, Key.Up)]
    [InlineData(KeyboardKey.Down, Key.Down)]
    [InlineData(KeyboardKey.F11, Key.F11)]
    [InlineData(KeyboardKey.F12, Key.F12)]
    // Neighbours of the letter and digit ranges, and keys the game has no use for.
    [InlineData(KeyboardKey.Slash, Key.None)]
    [InlineData(KeyboardKey.Semicolon, Key.None)]
    [InlineData(KeyboardKey.LeftBracket, Key.None)]
    [InlineData(KeyboardKey.Kp5, Key.None)]
    [InlineData(KeyboardKey.F1, Key.None)]
    [InlineData(KeyboardKey.LeftShift, Key.None)]
    [InlineData(KeyboardKey.Null, Key.None)]
    public void A_window_key_becomes_the_game_key_of_the_same_meaning(KeyboardKey key, Key expected)
    {
        Assert.Equal(expected, KeyMap.ToGame(key));
    }

    [Fact]
    public void Every_game_key_can_be_pressed_from_the_keyboard()
    {
        var reached = new HashSet<Key>();
        // This also calls ToGame with each declared window key, so the test fails if any of them
        // makes it throw.
        foreach (var key in Enum.GetValues<KeyboardKey>()) reached.Add(KeyMap.ToGame(key));

        // None is left out because it is the answer for unmapped keys. A value newly added to Key
        // fails here until KeyMap gives it for some window key.
        var unreachable = Enum.GetValues<Key>().Where(k => k != Key.None && !reached.Contains(k));

        Assert.Empty(unreachable);
    }
}
