using Farshot.Engine.Hosting;

namespace Farshot.Desktop.Input;

/// <summary>
/// Pauses the game when the window loses the keyboard's focus (the player went to another program), never on a
/// window that simply starts without it, and never pauses again by itself: the player resumes.
/// </summary>
internal sealed class FocusPause(bool focusedAtStart)
{
    private bool _focused = focusedAtStart;

    /// <summary>Takes this frame's focus; a loss opens <paramref name="menu"/>.</summary>
    public void Update(bool focused, PauseMenu menu)
    {
        if (_focused && !focused) menu.Open();
        _focused = focused;
    }
}
