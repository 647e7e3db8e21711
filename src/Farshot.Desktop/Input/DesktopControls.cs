using Raylib_cs;

namespace Farshot.Desktop.Input;

/// <summary>
/// The desktop's own keys, taken out of a frame's key presses before the game sees them: F11 switches full screen,
/// M mutes and unmutes, P or Escape pauses and resumes. While paused the game gets no input at all.
/// </summary>
internal sealed class DesktopControls
{
    /// <summary>True while the game is paused: its time stands still and it gets no input.</summary>
    public bool Paused { get; private set; }

    /// <summary>True while the player has muted the sound.</summary>
    public bool Muted { get; private set; }

    /// <summary>True in the frame the player asked to switch between window and full screen.</summary>
    public bool FullScreenSwitched { get; private set; }

    /// <summary>The sound's master volume: none while muted or paused.</summary>
    public float Volume => Muted || Paused ? 0f : 1f;

    /// <summary>Acts on this frame's desktop keys and removes them from <paramref name="keys"/>; what is left is the game's (nothing, while paused).</summary>
    public void Take(List<KeyboardKey> keys)
    {
        FullScreenSwitched = false;
        for (var i = 0; i < keys.Count; i++)
        {
            switch (keys[i])
            {
                case KeyboardKey.F11: FullScreenSwitched = !FullScreenSwitched; break;
                case KeyboardKey.M: Muted = !Muted; break;
                case KeyboardKey.P or KeyboardKey.Escape: Paused = !Paused; break;
                default: continue;
            }
            keys.RemoveAt(i--);
        }
        if (Paused) keys.Clear();
    }
}
