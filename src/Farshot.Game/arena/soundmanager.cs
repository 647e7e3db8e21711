using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Game.Common;

namespace Farshot.Game.Arena;

/// <summary>The run-wide player of the arena's one-shot sounds; starts the boss music in the boss level.</summary>
public sealed class soundmanager : Behaviour
{
    /// <summary>The name of the boss level's scene.</summary>
    public const string BossSceneName = "4";

    /// <summary>The source the sounds play on.</summary>
    public AudioSource _As = null!;

    /// <summary>The one live sound player.</summary>
    [ThreadStatic]
    public static soundmanager? instance;

    /// <summary>The boss music.</summary>
    public AudioClip BossFight = null!;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (Singleton.IsLive(instance, this))
        {
            Runtime.RemoveNow(this);
            return;
        }
        instance = this;
        Runtime.KeepAcrossLoads(Object);
    }

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        if (Runtime.Scenes.Active.Name == BossSceneName) _As.PlayOneShot(BossFight);
    }

    /// <summary>Plays <paramref name="sound"/> once; bound to controls and clip events.</summary>
    public void playmysound(AudioClip sound) => _As.PlayOneShot(sound);
}
