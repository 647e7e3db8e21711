using System.Numerics;
using Farshot.Engine.Audio;
using Farshot.Engine.Services;
using Farshot.Engine.Tweening;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Shell;

namespace Farshot.Game.SaveGirl;

// The rescue exit at the route's end: the phone, the helicopter's arrival, the jump aboard and the flight out.
public sealed partial class SaveGirlPlayer
{
    /// <summary>Where the helicopter flies off to with the hero aboard.</summary>
    public static readonly Vector3 DeparturePosition = new(24, 3, 88);

    /// <summary>Where the hero's model jumps to, in the hero's space: the helicopter's door.</summary>
    public static readonly Vector3 BoardingPosition = new(0, 0.92f, 1.87f);

    /// <summary>Where the hero's model sits aboard, in the helicopter's own space (its feet).</summary>
    public Vector3 cabinSeat;

    /// <summary>The model's rotation in its seat, in the helicopter's own space, in degrees.</summary>
    public Vector3 cabinSeatTurn;

    /// <summary>The follow view's tilt down onto the helicopter.</summary>
    public static readonly Vector3 HelicopterViewTilt = new(14, 0, 0);

    /// <summary>Seconds from the route's end to the girl leaving the scene.</summary>
    public const float GirlLeaves = 1f;

    /// <summary>The route's end: hero and camera stop, the phone slides in, and the girl is gone a second later.</summary>
    public void finalReached()
    {
        splineFollower.AutoFollow = false;
        cameraFollower.AutoFollow = false;
        Animations(SaveGirlAnimations.Idle);
        OptionsUI.OpenCellPhone();
        CallLater(nameof(disableGirl), GirlLeaves);
        running.Stop();
    }

    /// <summary>Hides the scene's first active girl.</summary>
    public void disableGirl()
    {
        if (Runtime.FindFirst<GirlCharacter>() is { } girl) girl.Object.SetActive(false);
    }

    /// <summary>The helicopter flies in: rotor spinning, the view tilts down, and the jump control slides in.</summary>
    public IEnumerator<float> Helicaptor()
    {
        yield return 0.5f;
        helicaptor.SetActive(true);
        var rotor = helicaptor.Transform.GetChild(1);
        Runtime.Tweens.RotateLocal(rotor, new Vector3(0, 360, 0), 0.1f, RotateMode.Beyond360).Loops(-1, LoopKind.Incremental);
        Runtime.Tweens.Move(helicaptor.Transform, helicaptorPosition, 3f);
        Runtime.Tweens.RotateLocal(FollowCamera.Transform, HelicopterViewTilt, 0.5f);
        yield return 3f;
        Runtime.Tweens.MoveLocalX(OptionsUI.Transform.GetChild(2), 0f, 0.5f);
    }

    /// <summary>The jump control: the hero jumps, the control hides, and the departure begins.</summary>
    public void JumpPlayer()
    {
        anim.SetTrigger(SaveGirlAnimations.Jump);
        StartSequence(MoveHelicaptor());
        taptoJumpButton.SetActive(false);
        var sound = FarshotSoundManager.instance!;
        sound.audioManager.PlayOneShot(sound.enemyentry);
    }

    /// <summary>The hero's model boards, the helicopter flies off with it, and the level is won.</summary>
    public IEnumerator<float> MoveHelicaptor()
    {
        yield return 0.35f;
        var model = Transform.GetChild(0);
        Runtime.Tweens.MoveLocal(model, BoardingPosition, 0.5f);
        yield return 1f;
        // Aboard, the model sits in the cabin's door rather than standing where the boarding move left it.
        Seating.Board(Runtime, model, helicaptor.Transform, cabinSeat, cabinSeatTurn, Choices.Helicaptor.BoardTime);
        anim.SetTrigger(SaveGirlAnimations.Sit);
        Runtime.Tweens.Move(helicaptor.Transform, DeparturePosition, 3f);
        yield return 1f;
        saveGirlUiManager.instance!.levelCompleted();
        Runtime.Log.Info("Level completed");
        yield return 1f;
        helicaptor.RequireComponent<AudioSource>().Enabled = false;
    }
}
