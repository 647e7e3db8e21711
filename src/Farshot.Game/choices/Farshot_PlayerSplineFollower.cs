using System.Numerics;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Paths;
using Farshot.Engine.Tweening;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Shell;
using Farshot.Game.Sniper;

namespace Farshot.Game.Choices;

/// <summary>
/// The hero's run along a path: the first tap starts it, points of the path stop it and hand the view over to the
/// duel or to the choice panel, and one choice fires the hero's shot from here.
/// </summary>
public sealed class Farshot_PlayerSplineFollower : Behaviour, IRouteRunner
{
    /// <summary>The camera tweens of the hand-overs after the run, in seconds.</summary>
    public const float EndOfOptionsMove = 1f;

    /// <summary>The camera tweens after the duel, in seconds.</summary>
    public const float AfterDuelMove = 1.5f;

    /// <summary>The stop text that opens the choice panel.</summary>
    public const string OptionsStop = "options";

    /// <summary>The stop text that ends the options and shows the duel's meter.</summary>
    public const string EndOfOptionsStop = "endofoptions";

    private PathFollower splineFollower = null!;

    /// <summary>The camera rig: it has its own follower; its first child is the view the hand-overs move.</summary>
    public SceneObject followCameraParetnt = null!;

    private bool start;
    private Player player = null!;

    /// <summary>The level's scope: its hint and its aiming pivot; needed only where the path hands over to it.</summary>
    [Optional]
    public ScopeController? _sc;

    /// <summary>The bullet <see cref="ShootSelected"/> copies; it carries an <see cref="Options_Bullet"/>.</summary>
    [Optional]
    public SceneObject? option_Bullet;

    /// <summary>The aim point of <see cref="ShootSelected"/>.</summary>
    [Optional]
    public Transform? enemy;

    /// <summary>Local rotation of the view at the "endofoptions" stop.</summary>
    public Vector3 playerCameraRotation;

    /// <summary>Local position of the view at the "endofoptions" stop.</summary>
    public Vector3 playerCameraPosition;

    /// <summary>The hero's heading for <see cref="ShootSelected"/>, in degrees.</summary>
    public float optionplayerRot;

    /// <summary>The option group an "options" stop opens.</summary>
    public int optionnumber;

    /// <summary>When true, the shot of <see cref="ShootSelected"/> cannot kill the hero.</summary>
    public bool dontHitPlayer;

    private AudioSource runingSound = null!;
    private Transform? head;

    /// <summary>Local position of the view after the duel is won.</summary>
    public Vector3 afterTapmissionCompletedCameraPositon;

    /// <summary>Local rotation of the view after the duel is won.</summary>
    public Vector3 afterTapmissionCompletedRotation;

    private PathFollower RigFollower => followCameraParetnt.RequireComponent<PathFollower>();

    private Transform View => followCameraParetnt.Transform.GetChild(0);

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        splineFollower = Object.RequireComponent<PathFollower>();
        player = Object.RequireComponent<Player>();
        runingSound = Object.RequireComponent<AudioSource>();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (start || !Runtime.Input.PointerWentDown) return;
        start = true;
        startMove();
    }

    /// <summary>Hero and camera rig run.</summary>
    public void startMove()
    {
        splineFollower.AutoFollow = true;
        RigFollower.AutoFollow = true;
        player.Animations(PlayerAnimations.Running2);
        runingSound.Play();
    }

    /// <summary>Hero and rig stop; "options" opens the choice panel, "endofoptions" shows the meter and turns the view.</summary>
    public void StopMOve(string whereisplayer)
    {
        splineFollower.AutoFollow = false;
        RigFollower.AutoFollow = false;
        player.Animations(PlayerAnimations.RifleIdle);
        if (whereisplayer == OptionsStop) OptionsUI.instance!.ActivateOptionsBg(optionnumber);
        if (whereisplayer == EndOfOptionsStop)
        {
            Gamemanager.instance!.ActivePowerBar();
            Runtime.Tweens.MoveLocal(View, playerCameraPosition, EndOfOptionsMove);
            Runtime.Tweens.RotateLocal(View, playerCameraRotation, EndOfOptionsMove);
            UiManager.instance!.header.SetActive(true);
        }
        runingSound.Stop();
    }

    /// <summary>The duel is won: the view moves to its after-duel pose and the run goes on.</summary>
    public void TapOnTimeMissionCompleted()
    {
        Runtime.Tweens.MoveLocal(View, afterTapmissionCompletedCameraPositon, AfterDuelMove);
        Runtime.Tweens.RotateLocal(View, afterTapmissionCompletedRotation, AfterDuelMove);
        startMove();
    }

    /// <summary>The sniper position: the scope takes over, the hint slides in and the view goes to the aiming pivot.</summary>
    public void ActiveScope()
    {
        Gamemanager.instance!.isScope = true;
        CallLater(nameof(ActivateHoldToAimHelp), 0.3f);
        StopMOve("none");
    }

    /// <summary>The hold-to-aim hint slides in; the rig's view moves under the aiming pivot, so the aim turns it.</summary>
    public void ActivateHoldToAimHelp()
    {
        var scope = _sc!;
        scope.holdtoaimHelp.SetActive(true);
        Runtime.Tweens.MoveLocalX(scope.holdtoaimHelp.Transform, 0f, 1.3f).Ease(Ease.OutElastic);
        if (followCameraParetnt.Transform.ChildCount == 0) return;
        scope.targetScope.Rotation = View.Rotation;
        View.SetParent(scope.targetScope);
    }

    /// <inheritdoc />
    public void StopRoute()
    {
        splineFollower.AutoFollow = false;
        RigFollower.AutoFollow = false;
    }

    /// <summary>The hero's shot of a choice; the run resumes a second after it, whatever it hits.</summary>
    public IEnumerator<float> ShootSelected(int selected)
    {
        player.Animations(PlayerAnimations.Pistol);
        Transform.Rotation = Angles.FromEuler(0, optionplayerRot, 0);
        yield return 0.5f;
        var shot = Runtime.Copy(option_Bullet!, player.playerBulletSpawner.Transform.Position, option_Bullet!.Transform.Rotation);
        head = enemy!;
        shot.Transform.LookAt(head.Position);
        CallLater(nameof(startMove), 1f);
        if (dontHitPlayer) shot.Name = OptionAnimations.DontHit;
    }
}
