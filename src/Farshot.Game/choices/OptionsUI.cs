using Farshot.Engine.Core;
using Farshot.Engine.Tweening;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Game.Choices;

/// <summary>The choice panel: a background that slides in from below showing one option group, and the sequences its buttons start.</summary>
public sealed class OptionsUI : Behaviour
{
    /// <summary>The background's world y when hidden below the screen.</summary>
    public const float HiddenY = -678f;

    /// <summary>Seconds the background takes to slide in or out, and the phone to slide in.</summary>
    public const float SlideTime = 0.5f;

    /// <summary>Seconds from a press to the helicopter's or the phone's answer, so the panel is away first.</summary>
    public const float AnswerDelay = 0.6f;

    /// <summary>Seconds from the grenade's throw to the barrel being set off, and from then to the run going on.</summary>
    public const float GrenadeFlight = 1f;

    /// <summary>The choice panel of the current scene; the last one created wins.</summary>
    [ThreadStatic]
    public static OptionsUI? instance;

    /// <summary>The option groups, indexed from 0; group 0 follows the helicopter's arrival, group 1 the sniper phase.</summary>
    public List<SceneObject> options = new();

    /// <summary>The helicopter of the level, in levels whose panel offers its choices.</summary>
    [Optional]
    public Helicaptor? helicaptor;

    /// <summary>The hero's runner, in levels with a path.</summary>
    [Optional]
    public Farshot_PlayerSplineFollower? FPSF;

    /// <summary>The enemy gun fired by the enemy button, in levels that offer it.</summary>
    [Optional]
    public Options_BulletSpawner? optionsBulletSpawner;

    /// <summary>The panel background; world y 0 shown, <see cref="HiddenY"/> hidden.</summary>
    public SceneObject optionsBg = null!;

    /// <summary>The phone, in levels that offer it; slides in along its local x to 0.</summary>
    [Optional]
    public SceneObject? cellPhone;

    /// <summary>The barrel the grenade button sets off, in levels that offer it.</summary>
    [Optional]
    public ExplosiveBarrelScript? explosiveBarrel;

    private int seletedOptionStoring;

    /// <inheritdoc />
    protected override void OnCreate() => instance = this;

    /// <summary>Shows group <paramref name="seletedOption"/> and slides the background in.</summary>
    public void ActivateOptionsBg(int seletedOption)
    {
        options[seletedOption].SetActive(true);
        Runtime.Tweens.MoveY(optionsBg.Transform, 0f, SlideTime);
        seletedOptionStoring = seletedOption;
        Milestones.ChoicePanelShown(Runtime, seletedOption);
    }

    /// <summary>Slides the background out; the group it showed hides when it is gone.</summary>
    public void DeactiveOptionsBg() => Runtime.Tweens.MoveY(optionsBg.Transform, HiddenY, SlideTime).OnComplete(DeactiveOptions);

    /// <summary>Hides the group the panel showed last.</summary>
    public void DeactiveOptions() => options[seletedOptionStoring].SetActive(false);

    /// <summary>Drop the bomb: the helicopter answers.</summary>
    public void OnBombButtonPress()
    {
        helicaptor!.CallLater(nameof(Helicaptor.OnBombPress), AnswerDelay);
        DeactiveOptionsBg();
        TapSound();
    }

    /// <summary>Jump out: the helicopter answers.</summary>
    public void OnPlayerButtonPress()
    {
        helicaptor!.CallLater(nameof(Helicaptor.OnPlayerPress), AnswerDelay);
        DeactiveOptionsBg();
        TapSound();
    }

    /// <summary>The phone: it slides in once the panel is away.</summary>
    public void OnChoperButtonPress()
    {
        DeactiveOptionsBg();
        CallLater(nameof(OpenCellPhone), AnswerDelay);
        TapSound();
    }

    /// <summary>The hero's shot from the path.</summary>
    public void OnGirlButtonPress()
    {
        TapSound();
        DeactiveOptionsBg();
        FPSF!.StartSequence(FPSF.ShootSelected(0));
    }

    /// <summary>The enemy's gun fires on its next frame.</summary>
    public void OnEnemyButtonPress()
    {
        TapSound();
        DeactiveOptionsBg();
        optionsBulletSpawner!.spawnBullet = true;
    }

    /// <summary>The grenade: the hero throws, and a second later the barrel is set off.</summary>
    public void OnGranedButtonPress()
    {
        TapSound();
        DeactiveOptionsBg();
        Player.instance!.animator.SetTrigger(PlayerAnimations.Trougth);
        CallLater(nameof(ThroughBomb), GrenadeFlight);
    }

    /// <summary>The barrel goes off after its own fuse; the hero takes his gun up and, on a path, runs on a second later.</summary>
    public void ThroughBomb()
    {
        explosiveBarrel!.explode = true;
        var hero = Player.instance!;
        hero.myGun.SetActive(true);
        hero.Object.GetComponent<Farshot_PlayerSplineFollower>()?.CallLater(nameof(Farshot_PlayerSplineFollower.startMove), GrenadeFlight);
    }

    /// <summary>The hero's pistol shot at its target.</summary>
    public void OnGunButtonPress()
    {
        TapSound();
        DeactiveOptionsBg();
        Player.instance!.ShootTarget();
    }

    /// <summary>Shows the phone and slides it in.</summary>
    public void OpenCellPhone()
    {
        cellPhone!.SetActive(true);
        Runtime.Tweens.MoveLocalX(cellPhone.Transform, 0f, SlideTime).Ease(Ease.Linear);
        TapSound();
    }

    /// <summary>The button click.</summary>
    public void TapSound()
    {
        var sound = FarshotSoundManager.instance!;
        sound.PlayIngameSound(sound.buttonsound);
    }
}
