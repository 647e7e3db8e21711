using System.Globalization;
using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Services;
using Farshot.Engine.Ui;
using Farshot.Game.Common;
using Farshot.Game.Shell;

namespace Farshot.Game.Arena;

/// <summary>The arena HUD: level number, kill progress, boss health, the tutorial hint, the win detection and the level-flow buttons.</summary>
public sealed class canvasmanager : Behaviour
{
    /// <summary>How many enemy groups under <see cref="enemyparent"/> the live count covers.</summary>
    public const int CountedGroups = 4;

    /// <summary>The HUD singleton.</summary>
    [ThreadStatic]
    public static canvasmanager? Instance;

    /// <summary>The win panel, holding the Next button.</summary>
    public SceneObject levelWinPanel = null!;

    /// <summary>The fail panel, holding the Retry button.</summary>
    public SceneObject levelFailPanel = null!;

    /// <summary>The boss health panel.</summary>
    public SceneObject BossPanel = null!;

    /// <summary>The level-number panel.</summary>
    public SceneObject levelNoPanel = null!;

    /// <summary>The arena level number.</summary>
    public int levelNo;

    /// <summary>The active scene's build index, reloaded by Retry.</summary>
    public int currentLevel;

    /// <summary>Kills; shown only in the diagnostic line.</summary>
    public float enemiesKilled;

    /// <summary>The boss's full health.</summary>
    public float BossHealth;

    /// <summary>The boss's remaining health.</summary>
    public float BossDamage;

    /// <summary>Enemies of the level, counted when it starts.</summary>
    public float Totalenemies;

    /// <summary>Enemies still present, recounted after every frame.</summary>
    public float liveCount;

    /// <summary>Shows "LEVEL " and the arena level number.</summary>
    public Text levelNoText = null!;

    /// <summary>Kill progress.</summary>
    public Image Filler = null!;

    /// <summary>Boss health.</summary>
    public Image BossFiller = null!;

    /// <summary>The diagnostic line.</summary>
    public Text value = null!;

    /// <summary>The enemy count.</summary>
    public Text numberOfkillsText = null!;

    /// <summary>Shows the hold-to-play hint.</summary>
    public bool isTutorial;

    /// <summary>The hint: a hand.</summary>
    public SceneObject tutorialHand = null!;

    /// <summary>Root of the enemy groups: its children are groups, each group's children the enemies.</summary>
    public Transform enemyparent = null!;

    /// <summary>Shows "Level " and the stored level number.</summary>
    public Text levenumber = null!;

    /// <summary>
    /// The card that tells the player every level is done, shown over the win panel by the Next that would go past
    /// the end of the list for the first time; without one, Next goes straight on.
    /// </summary>
    [Optional]
    public SceneObject? finishedCard;

    /// <summary>The arena's privacy-policy page, a release setting.</summary>
    public string privacyPolicyPage = "";

    // What the texts show now: they are written again only when a number changes, since every string costs an allocation.
    private (float Killed, float Total, float Fill) _shownLine = (float.NaN, float.NaN, float.NaN);
    private float _shownLive = float.NaN;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (!Singleton.IsLive(Instance, this)) Instance = this;
        currentLevel = Runtime.Scenes.Active.BuildIndex;
        levelNo = Runtime.Settings.GetInt(LevelFlow.ArenaLevelKey, 1);
        levelNoText.Value = "LEVEL " + levelNo.ToString(CultureInfo.InvariantCulture);
        enemiesKilled = 0;
        BossDamage = BossHealth;
        levenumber.Value = "Level " + Runtime.Settings.GetInt(LevelFlow.LevelNumberKey, 1).ToString(CultureInfo.InvariantCulture);
    }

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        for (var i = 0; i < enemyparent.ChildCount; i++) Totalenemies += enemyparent.GetChild(i).ChildCount;
        numberOfkillsText.Value = Number(Totalenemies);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        // An arena without enemies is all cleared, and a level without a boss has no health to show.
        Filler.FillAmount = Totalenemies > 0 ? (Totalenemies - liveCount) / Totalenemies : 1f;
        BossFiller.FillAmount = BossHealth > 0 ? BossDamage / BossHealth : 0f;
        var line = (enemiesKilled, Totalenemies, Filler.FillAmount);
        if (!line.Equals(_shownLine))
        {
            _shownLine = line;
            value.Value = "eK is " + Number(enemiesKilled) + ", TE is " + Number(Totalenemies) + "Fill is " + Number(Filler.FillAmount);
        }
        if (!isTutorial) return;
        var input = Runtime.Input;
        if (input.PointerWentDown) tutorialHand.SetActive(false);
        else if (input.PointerWentUp) tutorialHand.SetActive(true);
    }

    /// <inheritdoc />
    protected override void AfterAnimation()
    {
        var live = 0;
        for (var i = 0; i < CountedGroups; i++) live += enemyparent.GetChild(i).ChildCount;
        liveCount = live;
        if (liveCount != _shownLive)
        {
            _shownLive = liveCount;
            numberOfkillsText.Value = Number(liveCount);
        }
        if (live != 0 || levelWinPanel.ActiveInHierarchy) return;
        levelWinPanel.SetActive(true);
        Runtime.Log.Debug(Milestones.LevelWon);
        tutorialHand.SetActive(false);
        FarshotSoundManager.instance!.PlayIngameSound(FarshotSoundManager.instance.levelcomplete);
    }

    /// <summary>
    /// The Next button: the next level, with a click and an ad request. At the end of the list the first press shows
    /// the finished card, whose own button calls this again to go on.
    /// </summary>
    public void NextLevel()
    {
        if (finishedCard is { } card && !card.ActiveSelf && LevelFlow.FinishesTheList(Runtime))
        {
            card.SetActive(true);
            FarshotSoundManager.instance!.PlayIngameSound(FarshotSoundManager.instance.buttonsound);
            return;
        }
        LevelFlow.Next(Runtime);
        FarshotSoundManager.instance!.PlayIngameSound(FarshotSoundManager.instance.buttonsound);
        AdRequest.ShowDefault(Runtime);
    }

    /// <summary>The Retry button: this level again, with a click and an ad request.</summary>
    public void retryMethod()
    {
        Restart();
        AdRequest.ShowDefault(Runtime);
    }

    /// <summary>Retry without its advertisement, as the pause menu's restart.</summary>
    internal void Restart()
    {
        Runtime.Scenes.Load(currentLevel);
        FarshotSoundManager.instance!.PlayIngameSound(FarshotSoundManager.instance.buttonsound);
    }

    /// <summary>Jumps to one of the first three levels and counts up the arena level number.</summary>
    public void randomLevel()
    {
        var target = Runtime.Random.Range(1, 4);
        levelNo = LevelFlow.Counted(levelNo);
        // One save for both, as Next does.
        Runtime.Settings.SetMany((LevelFlow.LevelKey, target), (LevelFlow.ArenaLevelKey, levelNo));
        Runtime.Scenes.Load(target);
    }

    /// <summary>Opens the arena's privacy-policy page.</summary>
    public void privacyPolicy() => Runtime.Browser.Open(privacyPolicyPage);

    private static string Number(float v) => v.ToString("0.#########", CultureInfo.InvariantCulture);
}
