using System.Globalization;
using Farshot.Engine.Core;
using Farshot.Engine.Services;
using Farshot.Engine.Ui;
using Farshot.Game.Common;
using Farshot.Game.Shell;

namespace Farshot.Game.SaveGirl;

/// <summary>The save-the-girl HUD: the level number, the two hints, the win and fail panels and their level-flow buttons.</summary>
public sealed class saveGirlUiManager : Behaviour
{
    /// <summary>The win panel, holding the Next button.</summary>
    public SceneObject levelCompletePanel = null!;

    /// <summary>The fail panel, holding the Retry button.</summary>
    public SceneObject levelfailPanel = null!;

    /// <summary>The hold-to-shoot hint.</summary>
    public SceneObject holdtoshoot = null!;

    /// <summary>The tap-to-run hint.</summary>
    public SceneObject taptorun = null!;

    /// <summary>The HUD of the current scene.</summary>
    [ThreadStatic]
    public static saveGirlUiManager? instance;

    /// <summary>Shows "Level " and the stored level number.</summary>
    public Text levenumber = null!;

    /// <summary>The fail panel's line: what ended the level.</summary>
    public Text failMessage = null!;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (!Singleton.IsLive(instance, this)) instance = this;
    }

    /// <inheritdoc />
    protected override void OnLevelStart() =>
        levenumber.Value = "Level " + Runtime.Settings.GetInt(LevelFlow.LevelNumberKey, 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The win panel and its sound; the level number leaves.</summary>
    public void levelCompleted()
    {
        levelCompletePanel.SetActive(true);
        Runtime.Log.Debug(Milestones.LevelWon);
        if (Sound is { } sound) sound.PlayIngameSound(sound.levelcomplete);
        levenumber.Object.SetActive(false);
    }

    /// <summary>The fail panel, its sound and an advertisement; the level number leaves.</summary>
    public void levelFail()
    {
        levelfailPanel.SetActive(true);
        Runtime.Log.Debug(Milestones.LevelFailed);
        if (Sound is { } sound) sound.PlayIngameSound(sound.fail);
        levenumber.Object.SetActive(false);
        AdRequest.ShowDefault(Runtime);
    }

    /// <summary>Puts what ended the level on the fail panel.</summary>
    public void TellFailure(string line) => failMessage.Value = line;

    /// <summary>The Next button: the next level, a click, and an advertisement if one is ready.</summary>
    public void OnNextButtonPress()
    {
        LevelFlow.Next(Runtime);
        if (Sound is { } sound) sound.PlayIngameSound(sound.buttonsound);
        AdRequest.ShowDefault(Runtime);
    }

    /// <summary>The Retry button: this level again, a click, and an advertisement if one is ready.</summary>
    public void OnRetryButtonPress()
    {
        Restart();
        AdRequest.ShowDefault(Runtime);
    }

    /// <summary>Retry without its advertisement, as the pause menu's restart.</summary>
    internal void Restart()
    {
        LevelFlow.ReloadActive(Runtime);
        if (Sound is { } sound) sound.PlayIngameSound(sound.buttonsound);
    }

    // The sound service is optional here: a level without it plays silently.
    private FarshotSoundManager? Sound => Singleton.IsLive(FarshotSoundManager.instance, this) ? FarshotSoundManager.instance : null;
}
