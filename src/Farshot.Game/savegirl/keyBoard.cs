using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Services;
using Farshot.Engine.Ui;

namespace Farshot.Game.SaveGirl;

/// <summary>
/// A name entry: every press on the screen opens the device keyboard afresh, and what is typed there shows in an
/// input field and a text. On a desktop the keyboard itself types, until enter closes the entry and the name goes to the log.
/// </summary>
public sealed class keyBoard : Behaviour
{
    /// <summary>The text that shows the typed name.</summary>
    public Text enterName = null!;

    private KeyboardEntry? keyboard;
    private bool _told;

    /// <summary>The field that shows the typed name.</summary>
    public InputField inputtext = null!;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Runtime.Input.PointerWentDown)
        {
            keyboard = Runtime.Input.OpenKeyboard("");
            _told = false;
        }
        if (keyboard is null) return;
        inputtext.Value = keyboard.Text;
        enterName.Value = keyboard.Text;
        if (keyboard.IsOpen || _told) return;
        _told = true;
        Runtime.Log.Debug($"name entered: {keyboard.Text}");
    }
}
