using Farshot.Engine.Animation;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Navigation;
using Farshot.Engine.Physics;
using Farshot.Engine.Services;
using Farshot.Engine.Services.Ads;
using Farshot.Engine.Services.Video;
using Farshot.Engine.Services.Web;
using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Hosting;

/// <summary>
/// Runs the game: holds the live objects of the active scene and the run-wide ones, and advances one frame at a
/// time in a fixed order (input, physics, behaviours, delayed calls and sequences, tweens, animation, end of frame).
/// This file wires the systems and keeps the frame order; object life, removals and scene loads live beside it.
/// </summary>
public sealed partial class Runtime : IRuntime
{
    private readonly ComponentRegistry _registry = new();
    private readonly TestAdOverlay _adOverlay;
    private double _physicsBacklog;

    /// <summary>Makes a runtime over a build list; call <see cref="Start"/> to load the first scene.</summary>
    public Runtime(IReadOnlyList<SceneDefinition> buildList, RuntimeOptions? options = null)
    {
        options ??= new RuntimeOptions();
        var platform = options.Platform;
        Log = options.Log;
        NonFinite = new NonFiniteGuard(options.NonFiniteWrites, Log.Warning);
        Time = new GameTime();
        Random = new GameRandom(options.Seed);
        Settings = new IntSettings(options.SettingsPath, Log);
        Preferences = new PlayerPreferences(Settings);
        Scenes = new SceneList(buildList);
        DelayedCalls = new DelayedCalls(Time);
        Sequences = new SequenceRunner(Time);
        Input = new InputState(platform.Input);
        Audio = new AudioSystem(this, platform.Sound);
        Browser = new Browser(platform.UrlOpener, Log);
        Ads = platform.Ads;
        _adOverlay = new TestAdOverlay(this);
        Reachability = platform.Reachability;
        Downloads = new WebDownloads(platform.Downloader, Log);
        Data = new DataFolder(platform.DataFolder, Log);
        Video = platform.Video;
        Physics = new PhysicsWorld(Log);
        Tweens = new TweenRunner();
        Animation = new AnimationSystem(_registry);
        Ui = new UiEventSystem(this);
        Menu = new PauseMenu(this, options.Menu);
        Preferences.Changed += HearPreferences;
        HearPreferences();
        // Each under its declared type (a port under its interface), which is what the systems' members ask for.
        Systems.Add(Log);
        Systems.Add(Settings);
        Systems.Add(Preferences);
        Systems.Add(Input);
        Systems.Add(Audio);
        Systems.Add(Browser);
        Systems.Add(Ads);
        Systems.Add(Reachability);
        Systems.Add(Downloads);
        Systems.Add(Data);
        Systems.Add(Video);
        Systems.Add(Physics);
        Systems.Add<IColliderWorld>(Physics);
        Systems.Add(Tweens);
        Systems.Add(Navigation);
        Systems.Add(Animation);
        Systems.Add(Ui);
    }

    /// <inheritdoc />
    public SystemSet Systems { get; } = new();

    /// <summary>The clock.</summary>
    public GameTime Time { get; }

    /// <summary>Random draws.</summary>
    public GameRandom Random { get; }

    /// <summary>The diagnostic log.</summary>
    public Log Log { get; }

    /// <summary>What becomes of a non-finite pose or velocity written to one of this runtime's objects.</summary>
    public NonFiniteGuard NonFinite { get; }

    /// <summary>Persistent integer settings.</summary>
    public IntSettings Settings { get; }

    /// <summary>The player's own settings, saved beside the game's.</summary>
    public PlayerPreferences Preferences { get; }

    /// <summary>The menu over a paused game.</summary>
    public PauseMenu Menu { get; }

    /// <summary>True while the game stands still under the pause menu.</summary>
    public bool Paused => Menu.IsOpen;

    /// <summary>True once the player chose to quit; the host ends the run after this frame.</summary>
    public bool QuitAsked { get; private set; }

    /// <summary>Asks the host to end the run after this frame.</summary>
    public void Quit() => QuitAsked = true;

    /// <summary>The build list and the active scene.</summary>
    public SceneList Scenes { get; }

    /// <summary>Operations called by name after a delay.</summary>
    public DelayedCalls DelayedCalls { get; }

    /// <summary>Running multi-step sequences.</summary>
    public SequenceRunner Sequences { get; }

    /// <summary>This frame's pointer, touch and key input.</summary>
    public InputState Input { get; }

    /// <summary>Sound playback.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Opens web pages in the system browser.</summary>
    public Browser Browser { get; }

    /// <summary>Full-screen advertisements.</summary>
    public IAdvertising Ads { get; }

    /// <summary>Whether the internet can be reached.</summary>
    public IReachability Reachability { get; }

    /// <summary>Downloads of web addresses into files.</summary>
    public WebDownloads Downloads { get; }

    /// <summary>The persistent data folder.</summary>
    public DataFolder Data { get; }

    /// <summary>Video playing.</summary>
    public IVideoPlayback Video { get; }

    /// <summary>Rigid bodies, colliders and queries.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Running tweens.</summary>
    public TweenRunner Tweens { get; }

    /// <summary>The walkable grid and the agents that walk it.</summary>
    public NavigationSystem Navigation { get; } = new();

    /// <summary>Animation controllers and simple animations.</summary>
    public AnimationSystem Animation { get; }

    /// <summary>The UI event system: pointer events and the selected control.</summary>
    public UiEventSystem Ui { get; }

    /// <summary>Advances one frame of <paramref name="realDeltaSeconds"/> real seconds.</summary>
    public void Frame(float realDeltaSeconds)
    {
        if (!float.IsFinite(realDeltaSeconds) || realDeltaSeconds < 0)
            throw new ArgumentOutOfRangeException(nameof(realDeltaSeconds), realDeltaSeconds, "A frame lasts 0 or more seconds.");
        var wasPaused = Paused;
        Input.Sample(realDeltaSeconds, wasPaused);
        TakeSystemKeys();
        // A paused game runs nothing of its own: its time stands still, and only the menu hears the input.
        if (wasPaused || Paused)
        {
            Time.StandStill();
            Ui.Dispatch();
            Menu.TakeKeys(Input);
            EndFrame();
            return;
        }
        Time.BeginFrame(realDeltaSeconds);

        Audio.Advance(realDeltaSeconds);
        // Outside services run in real time: an advertisement counts down while game time stands still under it.
        Ads.Update(realDeltaSeconds);
        _adOverlay.Sync(Ads.Card);
        // A press that begins on the advertisement's card belongs to the card down to its release. The card is
        // matched first, so the game and the UI's hit test agree on a press in the frame the card appears.
        if (_adOverlay.IsShown) Input.TakePress();
        Downloads.Advance();
        Video.Update(realDeltaSeconds);
        Ui.Dispatch();

        RunPhysics();
        RunBehaviourFrame();
        Navigation.Advance(this);

        DelayedCalls.RunDue();
        Sequences.RunDue();
        Tweens.Advance(Time.DeltaTime);

        Animation.Advance(Time.DeltaTime);
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.Stage == LifeStage.Started && b.IsActiveAndEnabled) b.AfterAnimation();
        }

        EndFrame();
        Time.EndFrame();
    }

    private void TakeSystemKeys()
    {
        var keys = Input.System;
        if (keys.MuteAsked) Preferences.Muted = !Preferences.Muted;
        if (keys.FullScreenAsked) Preferences.FullScreen = !Preferences.FullScreen;
        if (!keys.PauseAsked) return;
        if (Paused) Menu.Back();
        else Menu.Open();
    }

    // Mute and the volumes reach voices already playing as well as the next ones.
    private void HearPreferences()
    {
        Audio.Muted = Preferences.Muted;
        Audio.SoundVolume = Preferences.SoundVolume / 100f;
        Audio.MusicVolume = Preferences.MusicVolume / 100f;
        foreach (var source in _registry.All<AudioSource>()) source.RefreshVolume();
        Audio.RefreshStreams();
    }

    private void RunPhysics()
    {
        _physicsBacklog += Time.DeltaTime;
        var steps = 0;
        while (_physicsBacklog >= Time.FixedStep - 1e-7)
        {
            if (steps == Time.MaxStepsPerFrame) { _physicsBacklog = 0; break; }
            var step = Time.FixedStep;
            _physicsBacklog -= step;
            var count = _behaviours.Count;
            for (var i = 0; i < count; i++)
            {
                var b = _behaviours[i];
                if (b.Stage == LifeStage.Started && b.IsActiveAndEnabled) b.OnPhysicsStep();
            }
            Physics.Step(step);
            steps++;
        }
    }

    private void RunBehaviourFrame()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.Stage == LifeStage.Created && b.CreatedInFrame < Time.FrameNumber && b.IsActiveAndEnabled)
            {
                b.Stage = LifeStage.Started;
                b.OnLevelStart();
            }
        }
        count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.Stage == LifeStage.Started && b.IsActiveAndEnabled) b.OnFrame();
        }
    }

    private void EndFrame()
    {
        ApplyDueRemovals();
        if (Scenes.TakeRequest() is { } load) LoadNow(load);
        ForgetRemoved();
    }
}
