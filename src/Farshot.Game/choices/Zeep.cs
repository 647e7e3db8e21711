using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Paths;
using Farshot.Engine.Tweening;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Shell;
using Farshot.Game.Sniper;

namespace Farshot.Game.Choices;

/// <summary>
/// The jeep the phone summons: it drives up its path and turns the view; where its path says stop it seats the hero,
/// the level is won 3 s later, and it drives off with the hero 1 s after stopping.
/// </summary>
public sealed class Zeep : Behaviour
{
    /// <summary>Seconds the view and the hero's seating take to turn and settle.</summary>
    public const float TurnTime = 0.5f;

    /// <summary>Seconds from the stop to the win panel.</summary>
    public const float WinDelay = 3f;

    /// <summary>Seconds from the stop to driving off again.</summary>
    public const float DriveOffDelay = 1f;

    /// <summary>The level's scope controller; its pivot carries the view.</summary>
    public ScopeController sc = null!;

    /// <summary>The view pivot's local rotation while the jeep moves, in degrees.</summary>
    public Vector3 cameraRotation;

    /// <summary>The hero's seat under the jeep.</summary>
    public Vector3 playerPosition;

    /// <summary>The hero's local rotation in the seat, in degrees.</summary>
    public Vector3 playerRotation;

    private PathFollower follower = null!;

    /// <inheritdoc />
    protected override void OnCreate() => follower = Object.RequireComponent<PathFollower>();

    /// <summary>Drives on, turning the view towards the jeep.</summary>
    public void Move()
    {
        follower.AutoFollow = true;
        Runtime.Tweens.RotateLocal(sc.targetScope, cameraRotation, TurnTime);
    }

    /// <summary>Stops and takes the hero aboard; the win follows, and the jeep drives off first.</summary>
    public void Stop()
    {
        follower.AutoFollow = false;
        Seating.Board(Runtime, Player.instance!.Transform, Transform, playerPosition, playerRotation, TurnTime);
        Player.instance.SitDown();
        if (Singleton.IsLive(UiManager.instance, this)) UiManager.instance!.CallLater(nameof(UiManager.LevelCompleted), WinDelay);
        CallLater(nameof(Move), DriveOffDelay);
        FarshotSoundManager.instance!.vibration();
    }
}
