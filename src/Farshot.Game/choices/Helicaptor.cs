using System.Numerics;
using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Tweening;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Game.Choices;

/// <summary>
/// The helicopter of a main level: it brings the hero in and offers the bomb or the jump, and after the phone call
/// comes back, hovers and takes the hero away. It keeps its rotor spinning and its engine running, or running down.
/// </summary>
public sealed class Helicaptor : Behaviour
{
    /// <summary>The fail panel's line after the bomb.</summary>
    public const string BombLine = "The bomb took you with it!";

    /// <summary>Seconds the hero takes from the jump's end into his seat.</summary>
    public const float BoardTime = 0.4f;

    /// <summary>Where the hero sits aboard, in the helicopter's own space (his feet).</summary>
    public Vector3 cabinSeat;

    /// <summary>The hero's rotation in his seat, in the helicopter's own space, in degrees.</summary>
    public Vector3 cabinSeatTurn;

    /// <summary>Degrees per second per second the rotor loses while running down.</summary>
    public const float RunDownRate = 2f;

    /// <summary>Volume per second the engine loses while running down.</summary>
    public const float FadeRate = 0.5f;

    /// <summary>The engine's volume while it hovers for the pick-up.</summary>
    public const float HoverVolume = 0.7f;

    /// <summary>Where the pick-up starts, in the helicopter's parent's space.</summary>
    public static readonly Vector3 ReturnPosition = new(0, 2, 16);

    /// <summary>Where the helicopter hovers for the jump, in its parent's space; the hover bobs 0.1 above it.</summary>
    public static readonly Vector3 HoverPosition = new(11.85f, 2.46f, 10.13f);

    /// <summary>Where the helicopter flies with the hero, in its parent's space.</summary>
    public static readonly Vector3 DeparturePosition = new(61.4f, 2.509568f, -23.3f);

    /// <summary>The main rotor.</summary>
    public Transform MainRotator = null!;

    /// <summary>The rotor's spin in degrees per second about its own up axis.</summary>
    public float Speed;

    /// <summary>False: the rotor spins at <see cref="Speed"/> and the engine runs at full volume; true: both run down.</summary>
    public bool isRotating;

    /// <summary>The hero's object.</summary>
    public SceneObject player = null!;

    /// <summary>The intro view: it carries the intro's animation and its end.</summary>
    public SceneObject duplicateCamera = null!;

    /// <summary>The wreck shown in the helicopter's place when the bomb choice removes it.</summary>
    public SceneObject dummyHelicaptor = null!;

    /// <summary>The bomb; shown by the bomb choice, and it goes off when shown.</summary>
    public SceneObject Bomb = null!;

    /// <summary>The view pivot the pick-up and the departure turn.</summary>
    public Transform targetScopeRotator = null!;

    /// <summary>The tap-to-jump control; slides in along its local x to 0.</summary>
    public SceneObject taptoJumpButton = null!;

    /// <summary>Taken from the helicopter's own object when the level starts.</summary>
    [Optional]
    public AudioSource? helicaptorSound;

    private bool finalPlaceReached;
    private SimpleAnimation animator = null!;

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        helicaptorSound = Object.RequireComponent<AudioSource>();
        animator = Object.RequireComponent<SimpleAnimation>();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var delta = Runtime.Time.DeltaTime;
        var sound = helicaptorSound!;
        if (!isRotating)
        {
            Spin(delta);
            if (!sound.IsPlaying)
            {
                sound.Play();
                sound.Volume = 1f;
            }
        }
        else if (Speed >= 0)
        {
            Spin(delta);
            Speed -= RunDownRate * delta;
            if (!finalPlaceReached) sound.Volume -= FadeRate * delta;
            if (sound.Volume <= 0) sound.Stop();
        }
        // The boarding needs the hero out of the helicopter; before he has jumped out there is nobody to board.
        if (Runtime.Input.KeyWentDown(Key.J) && Singleton.IsLive(Player.instance, this)) StartSequence(JumpIntoChoper());
    }

    private void Spin(float delta) =>
        MainRotator.LocalRotation *= Quaternion.CreateFromAxisAngle(WorldAxes.Up, Speed * delta * MathF.PI / 180f);

    /// <summary>Bound to the end of the arrival: the rotor runs down and the choice panel opens group 0.</summary>
    public IEnumerator<float> StopMainRotation()
    {
        yield return 0f;
        Speed = 500;
        yield return 1f;
        Speed = 200;
        yield return 0f;
        isRotating = true;
        yield return 1.5f;
        IntroView.Enabled = true;
        yield return 1.5f;
        IntroView.Enabled = false;
        OptionsUI.instance!.ActivateOptionsBg(0);
    }

    /// <summary>The bomb: the helicopter goes up in flames with the hero; the level is failed.</summary>
    public void OnBombPress()
    {
        dummyHelicaptor.SetActive(true);
        Bomb.SetActive(true);
        Bomb.RequireComponent<ExplosiveBarrelScript>().explode = true;
        player.SetActive(true);
        player.RequireComponent<Player>().CallLater(nameof(Player.ActivateRagdoll), 0.2f);
        Object.SetActive(false);
        UiManager.instance!.TellFailure(BombLine);
        UiManager.instance.CallLater(nameof(UiManager.PlayerheadShotHealth), 1f);
    }

    /// <summary>Jump out: the hero rolls out, the intro view plays on to the duel, the bubbles follow.</summary>
    public void OnPlayerPress()
    {
        player.SetActive(true);
        player.RequireComponent<Player>().Animations(PlayerAnimations.Roll);
        IntroView.Enabled = true;
        var sound = FarshotSoundManager.instance!;
        sound.PlayIngameSound(sound.heroentry);
        CallLater(nameof(activeHelp), 1.6f);
    }

    /// <summary>The speech bubbles.</summary>
    public void activeHelp()
    {
        UiManager.instance!.playerTextBox.SetActive(true);
        UiManager.instance.enemyTextBox.SetActive(true);
    }

    /// <summary>The end of the intro: the helicopter flies off.</summary>
    public void LeavingAnim()
    {
        animator.Play();
        StartSequence(LeavingMainRotation());
    }

    /// <summary>The rotor spins up for the departure, then runs down.</summary>
    public IEnumerator<float> LeavingMainRotation()
    {
        isRotating = false;
        yield return 1f;
        Speed = 500;
        yield return 1f;
        Speed = 500;
        yield return 0.5f;
        Speed = 1000;
        yield return 1f;
        isRotating = true;
    }

    /// <summary>After the call: the helicopter comes back, hovers, and offers the jump.</summary>
    public IEnumerator<float> PickupPlayer()
    {
        animator.Enabled = false;
        yield return 0f;
        if (Gamemanager.instance!.CurrentMode != Gamemanager.gameMode.cellPhone) yield break;
        finalPlaceReached = true;
        helicaptorSound!.Play();
        helicaptorSound.Volume = HoverVolume;
        Runtime.Tweens.Rotate(targetScopeRotator, new Vector3(0, 57, 0), 0.5f);
        yield return 0.5f;
        Runtime.Tweens.MoveLocal(Transform, ReturnPosition, 0.5f);
        Transform.EulerAngles = new Vector3(0, -236, 0);
        yield return 0.5f;
        Runtime.Tweens.MoveLocal(Transform, HoverPosition, 4f);
        yield return 4.1f;
        Runtime.Tweens.MoveLocal(Transform, HoverPosition + new Vector3(0, 0.1f, 0), 1f).Ease(Ease.InOutSine).Loops(-1, LoopKind.Yoyo);
        yield return 0.5f;
        taptoJumpButton.SetActive(true);
        Runtime.Tweens.MoveLocalX(taptoJumpButton.Transform, 0f, 1.3f).Ease(Ease.OutElastic);
    }

    /// <summary>The tap-to-jump control: the boarding starts once, since the control hides itself.</summary>
    public void OnTapToJumpButtonPress()
    {
        StartSequence(JumpIntoChoper());
        taptoJumpButton.SetActive(false);
        var sound = FarshotSoundManager.instance!;
        sound.PlayIngameSound(sound.buttonsound);
    }

    /// <summary>The hero jumps, hangs on, and the helicopter flies away while the level is won.</summary>
    public IEnumerator<float> JumpIntoChoper()
    {
        Player.instance!.Animations(PlayerAnimations.JumpToFreehang);
        yield return 0.75f;
        // Aboard, he sits in the cabin's door rather than hanging where the jump left him.
        Seating.Board(Runtime, Player.instance.Transform, Transform, cabinSeat, cabinSeatTurn, BoardTime);
        Player.instance.SitDown();
        var sound = FarshotSoundManager.instance!;
        sound.PlayIngameSound(sound.enemyentry);
        yield return 0.8f;
        Runtime.Tweens.MoveLocal(Transform, DeparturePosition, 25f);
        yield return 0.5f;
        Runtime.Tweens.Rotate(targetScopeRotator, new Vector3(0, 90, 0), 3.5f);
        UiManager.instance!.LevelCompleted();
    }

    private SimpleAnimation IntroView => duplicateCamera.RequireComponent<SimpleAnimation>();
}
