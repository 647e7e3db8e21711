using System.Globalization;
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services;
using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Shell;
using Farshot.Game.Sniper;

namespace Farshot.Game.Duel;

/// <summary>The HUD of a main mission level and the keeper of the duel's health: the bars are the health.</summary>
public sealed class UiManager : Behaviour
{
    /// <summary>The registered HUD of the current scene.</summary>
    [ThreadStatic]
    public static UiManager? instance;

    /// <summary>Shows the level number.</summary>
    public Text levelNumber = null!;

    /// <summary>The hero's health as a number.</summary>
    public Text playerHealthText = null!;

    /// <summary>The enemy's health as a number.</summary>
    public Text enemyHealthText = null!;

    /// <summary>The sniper phase's remaining-enemies label.</summary>
    public Text numberOfenemies = null!;

    /// <summary>The hero's health bar; its value is the hero's current health.</summary>
    public Slider playerSlider = null!;

    /// <summary>The enemy's health bar; its value is the enemy's current health.</summary>
    public Slider enemySlider = null!;

    /// <summary>The win panel, holding the Next button.</summary>
    public SceneObject levelCompletedPanel = null!;

    /// <summary>The fail panel, holding the Retry button.</summary>
    public SceneObject LevelfailedPanel = null!;

    /// <summary>A help object.</summary>
    public SceneObject HELP = null!;

    /// <summary>The header at the top of the screen.</summary>
    public SceneObject header = null!;

    /// <summary>A scope image.</summary>
    public Image scope = null!;

    /// <summary>The six grade images, indexed by grade (0 = head shot).</summary>
    public List<Sprite> awesomeSprites = new();

    /// <summary>The image that pops up with the grade of a tap.</summary>
    public Image awesomeImage = null!;

    /// <summary>The tap-to-shoot hint.</summary>
    public SceneObject taptoshoot = null!;

    /// <summary>The hero's speech bubble.</summary>
    public SceneObject playerTextBox = null!;

    /// <summary>The enemy's speech bubble.</summary>
    public SceneObject enemyTextBox = null!;

    /// <summary>The fail panel's line: what ended the level ("You were hit!" unless a cause tells otherwise).</summary>
    public Text failMessage = null!;

    /// <summary>The privacy-policy page address, a release setting.</summary>
    public string privacyPolicyPage = "";

    /// <summary>The contact page address, a release setting.</summary>
    public string contactPage = "";

    private readonly int[] playerHealthdecreamnt = [133, 27, 48, 51, 163, 88, 41, 72];

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (!Singleton.IsLive(instance, this)) instance = this;
    }

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        HealthAssign();
        levelNumber.Value = "Level " + Runtime.Settings.GetInt(LevelFlow.LevelNumberKey, 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Both health numbers and bars start at the starting healths.</summary>
    public void HealthAssign()
    {
        var mission = Gamemanager.instance!;
        playerHealthText.Value = mission.playerTotalHealth.ToString(CultureInfo.InvariantCulture);
        enemyHealthText.Value = mission.enemyTotalHealth.ToString(CultureInfo.InvariantCulture);
        playerSlider.MaxValue = mission.playerTotalHealth;
        playerSlider.Value = mission.playerTotalHealth;
        enemySlider.MaxValue = mission.enemyTotalHealth;
        enemySlider.Value = mission.enemyTotalHealth;
    }

    /// <summary>An enemy body shot hit the hero: a random table damage, or death when it reaches the bar's value.</summary>
    public void PlayerHealthDecreament()
    {
        var damage = playerHealthdecreamnt[Runtime.Random.Range(0, playerHealthdecreamnt.Length)];
        if (!Lower(playerSlider, playerHealthText, damage)) PlayerheadShotHealth();
    }

    /// <summary>The hero dies: bar to 0, ragdoll (which shows the fail panel), and the fail panel again 3 s later.</summary>
    public void PlayerheadShotHealth()
    {
        Empty(playerSlider, playerHealthText);
        Player.instance!.ActivateRagdoll();
        CallLater(nameof(LevelFailed), 3f);
    }

    /// <summary>The hero's body shot hit the enemy: the graded damage, or death when it reaches the bar's value.</summary>
    public void EnemyHealthDecreament()
    {
        if (!Lower(enemySlider, enemyHealthText, Gamemanager.instance!.healthDecreamentValue)) EnemyheadShotHealth();
    }

    /// <summary>The enemy dies: bar to 0, ragdoll, the hand-over to the sniper phase, and slow motion.</summary>
    public void EnemyheadShotHealth()
    {
        Empty(enemySlider, enemyHealthText);
        Enemy.instance!.ActivateRagdoll();
        StartSequence(MissionOneCompleted());
        SlowMotion.Set(Runtime.Time, SlowMotion.KillShotScale);
    }

    /// <summary>The hand-over to the sniper phase: the mode changes at once; 3 s later the walk starts and the header leaves.</summary>
    public IEnumerator<float> MissionOneCompleted()
    {
        Gamemanager.instance!.CurrentMode = Gamemanager.gameMode.Sniper;
        yield return 3f;
        var hero = Player.instance!;
        if (hero.isSplifollowing) hero.Object.RequireComponent<Farshot_PlayerSplineFollower>().TapOnTimeMissionCompleted();
        else hero.Object.RequireComponent<MovetoTargetPosition>().waitForSec = true;
        CloseHeader();
    }

    /// <summary>The win panel, the level-complete clip, and normal time.</summary>
    public void LevelCompleted()
    {
        levelCompletedPanel.SetActive(true);
        Runtime.Log.Debug(Milestones.LevelWon);
        var sound = FarshotSoundManager.instance!;
        sound.audioManager.PlayOneShot(sound.levelcomplete);
        SlowMotion.Normal(Runtime.Time);
    }

    /// <summary>The fail panel and the fail clip; time runs on as it was.</summary>
    public void LevelFailed()
    {
        LevelfailedPanel.SetActive(true);
        Runtime.Log.Debug(Milestones.LevelFailed);
        var sound = FarshotSoundManager.instance!;
        sound.audioManager.PlayOneShot(sound.fail);
    }

    /// <summary>Puts what ended the level on the fail panel, for a cause other than a hit.</summary>
    public void TellFailure(string line) => failMessage.Value = line;

    /// <summary>Slides the header away to the top.</summary>
    public void CloseHeader() => Runtime.Tweens.MoveLocalY(header.Transform, 1880f, 0.5f);

    /// <summary>Pops up the grade image of a tap; an index outside 0-5 keeps the current picture.</summary>
    public void awesomeTapAnimation(int i)
    {
        if (i is >= 0 and <= 5) awesomeImage.Sprite = awesomeSprites[i];
        Runtime.Tweens.Scale(awesomeImage.Transform, Vector3.One, 0.8f).Ease(Ease.OutElastic).OnComplete(disababledAwesomeText);
    }

    /// <summary>Shrinks the grade image away.</summary>
    public void disababledAwesomeText() => Runtime.Tweens.Scale(awesomeImage.Transform, Vector3.Zero, 0.1f);

    /// <summary>The Next button: the next level, and an advertisement if one is ready.</summary>
    public void OnNextButtonpress()
    {
        LevelFlow.Next(Runtime);
        AdRequest.ShowDefault(Runtime);
    }

    /// <summary>The Retry button: the same level again, counting the retry, and an advertisement if one is ready.</summary>
    public void OnRetryButtonpress()
    {
        Restart();
        AdRequest.ShowDefault(Runtime);
    }

    /// <summary>Retry without its advertisement, as the pause menu's restart.</summary>
    internal void Restart()
    {
        LevelFlow.ReloadActive(Runtime);
        LevelFlow.CountRetry(Runtime);
    }

    /// <summary>Opens the privacy-policy page.</summary>
    public void pp() => Runtime.Browser.Open(privacyPolicyPage);

    /// <summary>Opens the contact page.</summary>
    public void PP() => Runtime.Browser.Open(contactPage);

    private bool Lower(Slider bar, Text label, float damage)
    {
        if (bar.Value <= damage) return false;
        var left = bar.Value - damage;
        Runtime.Tweens.SliderValue(bar, left, 1f);
        label.Value = left.ToString(CultureInfo.InvariantCulture);
        return true;
    }

    private void Empty(Slider bar, Text label)
    {
        Runtime.Tweens.SliderValue(bar, 0f, 1f);
        label.Value = "0";
    }
}
