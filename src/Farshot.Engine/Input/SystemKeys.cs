namespace Farshot.Engine.Input;

/// <summary>
/// The run's own keys, taken out of every frame's sample before the game sees it, whichever port it came from (the
/// keyboard or a script): P or Escape asks for the pause menu, M for mute, F11 for full screen. While a text entry
/// is open only Escape and F11 keep that meaning; P and M are letters of what is typed.
/// </summary>
public sealed class SystemKeys
{
    /// <summary>True in a frame that pressed P or Escape (Escape alone while typing).</summary>
    public bool PauseAsked { get; private set; }

    /// <summary>True in a frame that pressed M outside a text entry.</summary>
    public bool MuteAsked { get; private set; }

    /// <summary>True in a frame that pressed F11.</summary>
    public bool FullScreenAsked { get; private set; }

    internal void Take(InputSample sample, bool typing)
    {
        PauseAsked = MuteAsked = FullScreenAsked = false;
        var keys = sample.KeysPressed;
        for (var i = 0; i < keys.Count; i++)
        {
            switch (keys[i])
            {
                case Key.F11: FullScreenAsked = !FullScreenAsked; break;
                case Key.Escape: PauseAsked = !PauseAsked; break;
                case Key.P when !typing: PauseAsked = !PauseAsked; break;
                case Key.M when !typing: MuteAsked = !MuteAsked; break;
                default: continue;
            }
            keys.RemoveAt(i--);
        }
    }
}
