/*
 * Plays headless arena levels to check the HUD, its level buttons and the two sound holders. Run
 * builds a chosen number of levels, applies settings, starts one of them and plays a frame, while
 * the level's callback leaves its arena in the static _arena. A test then changes the HUD, the
 * input or the scene, lets frames pass and reads the panels, texts, saved settings and sound
 * counts. Loading a scene replaces _arena, so a test that compares two arenas has to keep its own
 * reference. The last test hosts its levels without Run.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Game.Arena;
using Farshot.Game.Shell;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Arena;

public class ArenaHudTests : ArenaTest
{
    /// <summary>
    /// Holds the arena built last, so starting or reloading a level overwrites it. It is static: a
    /// test that reads it before starting a level would see the arena of an earlier test.
    /// </summary>
    private static ArenaScene? _arena;

    private HeadlessHost Run(Action<ArenaScene>? build = null, int scenes = 1, int start = 0, Action<Runtime>? settings = null)
    {
        var list = new List<SceneDefinition>();
        for (var i = 0; i < scenes; i++) list.Add(ArenaFixture.Level(i.ToString(), build, a => _arena = a));
        var run = Host(list);
        // Settings must be in place before Start, because the opening level reads them: the first
        // test finds them on screen after a single frame.
        settings?.Invoke(run.Runtime);
        run.Start(start);
        run.Frame();
        return run;
    }

    /// <summary>
    /// Deals enemies to groups 0 to 3 in turn, 3 units apart and at least 100 away on both axes,
    /// far beyond the range at which they chase. Twelve of them put three in each group.
    /// </summary>
    private static void FarAway(ArenaScene a, int count)
    {
        for (var i = 0; i < count; i++) a.AddEnemy(i % 4, new Vector3(100 + 3 * i, 0, 100));
    }

    [Fact]
    public void The_level_opens_with_its_numbers_the_music_and_a_target_of_sixty_frames()
    {
        var run = Run(a => FarAway(a, 5), settings: r =>
        {
            r.Settings.SetInt(LevelFlow.ArenaLevelKey, 4);
            r.Settings.SetInt(LevelFlow.LevelNumberKey, 7);
        });

        Assert.Equal("LEVEL 4", _arena!.Hud.levelNoText.Value);
        Assert.Equal("Level 7", _arena.Hud.levenumber.Value);
        Assert.Equal(5f, _arena.Hud.Totalenemies);
        Assert.Equal(60, run.Runtime.Time.TargetFrameRate);
        Assert.True(_arena.Music.audioClip.IsPlaying);
    }

    [Fact]
    public void Progress_counts_what_is_gone_and_the_diagnostic_line_runs_the_total_into_the_fill()
    {
        // Twelve enemies less the first one of groups 0, 1 and 2 leave 9, and 3 gone out of 12
        // fill 0.25. The kill count in the diagnostic line stays 0, because these enemies are
        // removed directly and not by a hit.
        var run = Run(a => FarAway(a, 12));
        for (var i = 0; i < 3; i++) run.Runtime.Remove(_arena!.Group(i).GetChild(0).Object);
        // Removed at the end of this frame, counted after the next, shown in the one after.
        for (var i = 0; i < 3; i++) run.Frame();

        Assert.Equal(9f, _arena!.Hud.liveCount);
        Assert.Equal(0.25f, _arena.Hud.Filler.FillAmount, 5);
        Assert.Equal("eK is 0, TE is 12Fill is 0.25", _arena.Hud.value.Value);
        Assert.Equal("9", _arena.Hud.numberOfkillsText.Value);
    }

    [Fact]
    public void An_empty_arena_is_won_in_its_first_frame_once()
    {
        var run = Run();
        // The extra second gives the win many more frames in which the sound must not play again.
        run.RunFor(1);

        Assert.True(_arena!.Hud.levelWinPanel.ActiveSelf);
        Assert.False(_arena.Hud.tutorialHand.ActiveSelf);
        Assert.Equal(1, run.Sound.CountOf("level complete"));
        Assert.Equal(1f, _arena.Hud.Filler.FillAmount);
    }

    [Fact]
    public void The_tutorial_hand_hides_while_held_and_shows_again_on_release()
    {
        var run = Run(a =>
        {
            // One living enemy is needed, since an empty arena would be won in its first frame,
            // where the hand is hidden too.
            FarAway(a, 1);
            a.Hud.isTutorial = true;
        });
        run.Input.Down(run.Input.Clock + 0.05, 540, 500);
        run.RunFor(0.2);
        Assert.False(_arena!.Hud.tutorialHand.ActiveSelf);

        run.Input.Up(run.Input.Clock + 0.05, 540, 500);
        run.RunFor(0.2);
        Assert.True(_arena.Hud.tutorialHand.ActiveSelf);
    }

    [Theory]
    [InlineData(100, 100, 1)]
    [InlineData(100, 25, 0.25)]
    [InlineData(100, -10, 0)]
    [InlineData(0, 0, 0)]
    public void The_boss_bar_shows_the_health_left(float health, float left, float fill)
    {
        var run = Run(a =>
        {
            FarAway(a, 1);
            a.Hud.BossHealth = health;
        });
        // Despite its name, BossDamage holds the health left. The bar shows it as a share of
        // BossHealth: 25 of 100 gives 0.25, -10 is held at 0, and 0 of 0 gives 0 instead of an
        // undefined quotient.
        _arena!.Hud.BossDamage = left;
        run.Frame();

        Assert.Equal(fill, _arena.Hud.BossFiller.FillAmount, 5);
    }

    [Fact]
    public void Next_moves_on_counts_progress_and_clicks()
    {
        // Scene 2 and a saved level of 2 must both step to 3. The level number is not saved
        // beforehand and ends at 2, so a missing value counts as 1.
        var run = Run(a => FarAway(a, 1), scenes: 5, start: 2, settings: r => r.Settings.SetInt(LevelFlow.LevelKey, 2));
        _arena!.Hud.NextLevel();
        run.Frame();

        Assert.Equal(3, run.Runtime.Scenes.Active.BuildIndex);
        Assert.Equal(3, run.Runtime.Settings.GetInt(LevelFlow.LevelKey, 0));
        Assert.Equal(2, run.Runtime.Settings.GetInt(LevelFlow.LevelNumberKey, 0));
        Assert.Equal(1, run.Sound.CountOf("button"));
    }

    [Fact]
    public void Retry_reloads_the_level_it_was_created_in_without_touching_progress()
    {
        var run = Run(a => FarAway(a, 1), scenes: 5, start: 3);
        // Kept here because the reload puts a new arena into _arena.
        var first = _arena!;
        first.Hud.retryMethod();
        run.Frame();

        Assert.Equal(3, run.Runtime.Scenes.Active.BuildIndex);
        Assert.NotSame(first, _arena);
        Assert.False(run.Runtime.Settings.HasKey(LevelFlow.LevelKey));
        Assert.Equal(1, run.Sound.CountOf("button"));
    }

    [Fact]
    public void A_random_level_is_one_of_the_first_three_and_counts_up_the_arena_number()
    {
        // Scene 4 lies outside 1 to 3, so the range check would fail if no load took place.
        var run = Run(a => FarAway(a, 1), scenes: 5, start: 4, settings: r => r.Settings.SetInt(LevelFlow.ArenaLevelKey, 4));
        _arena!.Hud.randomLevel();
        run.Frame();

        var loaded = run.Runtime.Scenes.Active.BuildIndex;
        Assert.InRange(loaded, 1, 3);
        Assert.Equal(loaded, run.Runtime.Settings.GetInt(LevelFlow.LevelKey, 0));
        Assert.Equal(5, run.Runtime.Settings.GetInt(LevelFlow.ArenaLevelKey, 0));
        Assert.Equal(0, run.Sound.CountOf("button"));
    }

    [Fact]
    public void The_music_holder_and_the_sound_player_keep_their_first_instance_and_the_boss_scene_starts_the_boss_music_once()
    {
        soundmanager? first = null;
        void AddSoundPlayer(ArenaScene a)
        {
            var holder = a.Scene.Create("Sounds");
            var source = holder.AddComponent(new Engine.Audio.AudioSource());
            var player = holder.AddComponent(new soundmanager { _As = source, BossFight = ArenaFixture.Clip("boss fight") });
            // The builder runs again for scene 5 and makes a second player, but the assignment
            // keeps only the first, which must still be the instance after the load.
            first ??= player;
        }
        var list = new List<SceneDefinition>();
        for (var i = 0; i < 6; i++) list.Add(ArenaFixture.Level(i.ToString(), AddSoundPlayer, a => _arena = a));
        var run = Host(list).Start(4);
        run.Frame();
        var music = AudioManager.Instance;
        run.Runtime.Scenes.Load(5);
        run.RunFor(0.5);

        Assert.Same(first, soundmanager.instance);
        Assert.Same(music, AudioManager.Instance);
        Assert.Equal(1, run.Runtime.All<AudioManager>().Count);
        Assert.Equal(1, run.Sound.CountOf("boss fight"));
        Assert.True(AudioManager.Instance!.audioClip.IsPlaying);
    }
}
