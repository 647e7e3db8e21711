using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Game.Common;

namespace Farshot.Game.Shell;

/// <summary>The run-wide sound service: the game's short clips as one-shots on one source.</summary>
public sealed class FarshotSoundManager : Behaviour
{
    /// <summary>The source every clip is played on.</summary>
    public AudioSource audioManager = null!;

    /// <summary>A death clip.</summary>
    public AudioClip deathSound = null!;

    /// <summary>Played when a level is won.</summary>
    public AudioClip levelcomplete = null!;

    /// <summary>Played when a level is lost.</summary>
    public AudioClip fail = null!;

    /// <summary>Played when the hero jumps out of the helicopter.</summary>
    public AudioClip heroentry = null!;

    /// <summary>Played at the rescue jumps.</summary>
    public AudioClip enemyentry = null!;

    /// <summary>The button click.</summary>
    public AudioClip buttonsound = null!;

    /// <summary>The one live sound service.</summary>
    [ThreadStatic]
    public static FarshotSoundManager? instance;

    /// <summary>Every audio source that existed when the service started.</summary>
    public AudioSource[] audioSources = [];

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
        var sources = new List<AudioSource>();
        foreach (var source in Runtime.All<AudioSource>()) sources.Add(source);
        audioSources = sources.ToArray();
    }

    /// <summary>Plays <paramref name="sound"/> once over whatever else plays.</summary>
    public void PlayIngameSound(AudioClip sound) => audioManager.PlayOneShot(sound);

    /// <summary>The vibration hook of hits and stops; a desktop has no motor to drive.</summary>
    public void vibration()
    {
    }
}
