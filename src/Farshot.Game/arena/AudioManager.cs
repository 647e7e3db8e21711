using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Game.Common;

namespace Farshot.Game.Arena;

/// <summary>The run-wide holder of the arena's background music.</summary>
public sealed class AudioManager : Behaviour
{
    /// <summary>The one live music holder.</summary>
    [ThreadStatic]
    public static AudioManager? Instance;

    /// <summary>The background music source.</summary>
    public AudioSource audioClip = null!;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (Singleton.IsLive(Instance, this))
        {
            Runtime.RemoveNow(Object);
            return;
        }
        Instance = this;
        Runtime.KeepAcrossLoads(Object);
    }

    /// <summary>Switches the music source off.</summary>
    public void DisableBg() => audioClip.Enabled = false;

    /// <summary>Switches the music source on; it starts if it was off.</summary>
    public void EnableBg() => audioClip.Enabled = true;
}
