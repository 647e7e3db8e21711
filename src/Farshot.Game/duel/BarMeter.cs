using System.Globalization;
using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Rendering;
using Farshot.Game.Shell;

namespace Farshot.Game.Duel;

/// <summary>The shot timing meter: a tap stops the sweeping arrow, and where it stops grades the hero's shot.</summary>
public sealed class BarMeter : Behaviour
{
    /// <summary>Seconds from the tap to the hero's shot.</summary>
    public const float ShotDelay = 0.9f;

    /// <summary>The sweep that moves the arrow.</summary>
    public SimpleAnimation anim = null!;

    /// <summary>True from the player's tap until the enemy's turn has ended; taps do not grade meanwhile.</summary>
    public bool isplayerTurn;

    /// <summary>The label on the meter: the hero's starting health, then the damage of the last graded tap.</summary>
    public TextLabel barMetertext = null!;

    /// <summary>True: the hero shoots with "Pistol" turned to <see cref="tapOnTimePlayerRot"/>; false: "TurnAndShoot".</summary>
    public bool isnotTurnandShoot;

    /// <summary>The hero's heading for the duel, degrees about the vertical axis.</summary>
    public float tapOnTimePlayerRot;

    private AudioSource? runningSound;

    /// <inheritdoc />
    protected override void OnCreate() => runningSound = GetComponent<AudioSource>();

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        barMetertext.Text = Gamemanager.instance!.playerTotalHealth.ToString(CultureInfo.InvariantCulture);
        var hud = UiManager.instance!;
        hud.taptoshoot.SetActive(true);
        hud.playerTextBox.SetActive(false);
        hud.enemyTextBox.SetActive(false);
        FaceDuel();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        // The meter never shows once the duel is over, however it was switched on.
        if (!DuelRound.GoesOn)
        {
            Object.SetActive(false);
            return;
        }
        if (Runtime.Input.PointerWentDown)
        {
            if (isplayerTurn)
            {
                runningSound?.Stop();
                return;
            }
            ArrowPosition(Transform.GetChild(0).LocalPosition.X);
            anim.Stop();
            if (isnotTurnandShoot)
            {
                Player.instance!.Animations(PlayerAnimations.Pistol);
                FaceDuel();
            }
            else
            {
                Player.instance!.Animations(PlayerAnimations.TurnAndShoot);
            }
            isplayerTurn = true;
            UiManager.instance!.taptoshoot.SetActive(false);
        }
        if (isplayerTurn) runningSound?.Stop();
    }

    /// <summary>Grades a stop at <paramref name="pos"/>, schedules the hero's shot, writes the damage and shows the grade.</summary>
    public void ArrowPosition(float pos)
    {
        var grade = MeterGrade.Of(pos);
        var spawner = Player.instance!.playerBulletSpawner;
        if (grade == MeterGrade.HeadShot)
        {
            spawner.CallLater(nameof(PlayerBulletSpawner.HeadShot), ShotDelay);
        }
        else
        {
            spawner.CallLater(nameof(PlayerBulletSpawner.BodyShot), ShotDelay);
            Gamemanager.instance!.healthDecreamentValue = MeterGrade.DamageOf(grade);
        }
        awesomeText(grade);
        // A head shot deals no graded damage, so the label keeps the number it showed: the starting health or the
        // last damage, never a bare 0 after the best stop.
        if (grade != MeterGrade.HeadShot) healthGain();
    }

    /// <summary>Pops up grade image <paramref name="i"/>.</summary>
    public void awesomeText(int i) => UiManager.instance!.awesomeTapAnimation(i);

    /// <summary>Shows the damage of the last graded tap on the meter.</summary>
    public void healthGain() => barMetertext.Text = Gamemanager.instance!.healthDecreamentValue.ToString(CultureInfo.InvariantCulture);

    private void FaceDuel() => Player.instance!.Transform.Rotation = Angles.FromEuler(0, tapOnTimePlayerRot, 0);
}
