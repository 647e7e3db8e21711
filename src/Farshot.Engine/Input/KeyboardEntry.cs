namespace Farshot.Engine.Input;

/// <summary>
/// An open text entry of the device's keyboard, the desktop's stand-in for a phone's on-screen keyboard: while open
/// it takes the printable characters typed each frame and backspace; enter closes it. Opening another replaces it.
/// </summary>
public sealed class KeyboardEntry
{
    internal KeyboardEntry(string text) => Text = text;

    /// <summary>The text typed so far.</summary>
    public string Text { get; private set; }

    /// <summary>False once enter was pressed or another entry was opened.</summary>
    public bool IsOpen { get; internal set; } = true;

    internal void Take(InputSample sample)
    {
        var text = Text;
        foreach (var key in sample.KeysPressed)
        {
            if (key == Key.Backspace && text.Length > 0) text = text[..^1];
            else if (key == Key.Enter) IsOpen = false;
        }
        if (sample.Typed.Count > 0) text += new string(sample.Typed.ToArray());
        Text = text;
    }
}
