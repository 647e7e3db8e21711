using System.Numerics;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Game.Common;

namespace Farshot.Game.Arena;

/// <summary>The arena level's shared state: targets in range, the gate counter, the power-up circle, game over.</summary>
public sealed class GameManager : Behaviour
{
    /// <summary>The level's state singleton.</summary>
    [ThreadStatic]
    public static GameManager? Instance;

    /// <summary>True while the player has at least one target.</summary>
    public bool isEnemy;

    /// <summary>The gate counter: hits on enemies (kills or not), blast kills; reset at a door by a teammate.</summary>
    public int enemiesKilled;

    /// <summary>The power-up circle: grows with each hit; its world scale x is the power-blast radius.</summary>
    public Transform powerUpCircle = null!;

    /// <summary>Set when an enemy touches the player; everything that fights stops.</summary>
    public bool isGameOver;

    /// <summary>On a boss level bullet hits do not count towards the gates.</summary>
    public bool isBossLevel;

    /// <summary>The running sound on this object.</summary>
    public AudioSource? RunningSound => GetComponent<AudioSource>();

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (!Singleton.IsLive(Instance, this)) Instance = this;
        Runtime.Time.TargetFrameRate = 60;
    }

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        if (Singleton.IsLive(AudioManager.Instance, this)) AudioManager.Instance!.EnableBg();
    }

    /// <summary>The circle's return to its normal size, 0.4 s after a blast; run as a sequence.</summary>
    public IEnumerator<float> SetToDefault()
    {
        yield return 0.4f;
        powerUpCircle.LocalScale = Vector3.One;
    }
}
