/*
 * Plays the save-the-girl streets by simulated finger and keyboard, from the first tap to the win
 * or fail panel. A StreetPlayer does the acting: it waits for a stop, shoots from cover or from
 * the aim view, and at the route's end calls the helicopter and boards it. The tests cover a full
 * win with the name entry and the step to the next level, losses by enemy fire and by shooting the
 * girl, the clean-up of bullets, and whether the cover blocks the enemies' sight. Stops count from
 * 1 while enemy groups count from 0, so stop 4 belongs to Group(3).
 */
using System.Numerics;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.SaveGirl;
using Farshot.Game.Shell;

namespace Farshot.Content.Tests.Levels;

public sealed class SaveGirlPlaythroughTests
{
    /// <summary>
    /// Build index of the street used where a single one is enough.
    /// </summary>
    private const int Street = 2;

    private static bool Failed => saveGirlUiManager.instance!.levelfailPanel.ActiveSelf;

    /// <summary>
    /// Clears the first three stops and leaves the fourth group alone, so its enemies are still
    /// standing when the girl is hit. It returns once the fail panel shows.
    /// </summary>
    private static StreetPlayer ShootTheGirlAtTheLastStop(HeadlessHost run)
    {
        var player = new StreetPlayer(run).Tap();
        for (var stop = 1; stop <= 3; stop++) player.ClearStop(stop);
        player.WaitForStop(4).WaitForClearAir();
        var girl = run.Runtime.FindFirst<GirlCharacter>()!;
        // The target is a function that is read again at each drag step, so the aim follows the
        // girl if she moves. The offset lifts it 1.2 above her origin.
        player.ShootAt(() => girl.Transform.Position + new Vector3(0, 1.2f, 0));
        player.RunUntil(() => Failed, 3, "the fail panel never showed");
        return player;
    }

    /// <summary>
    /// The second number is the total of kills over all four stops of that level.
    /// </summary>
    [Theory]
    [InlineData(2, 7)]
    [InlineData(7, 11)]
    [InlineData(10, 14)]
    public void A_street_is_won_by_clearing_every_stop_calling_the_helicopter_and_jumping_aboard_and_next_moves_on(int level, int kills)
    {
        // The level comes from saved settings here, not from a start index, because the end of the
        // test checks that both settings have moved on. For level 2 the text reads { "level": 2,
        // "levelnumber": 2 }.
        using var run = LevelRun.Start(seed: 3, settingsJson: $$"""{ "level": {{level}}, "levelnumber": {{level}} }""");
        run.RunUntil(() => run.Runtime.Scenes.Active.BuildIndex == level);
        var player = new StreetPlayer(run).Tap();
        for (var stop = 1; stop <= 4; stop++)
        {
            player.ClearStop(stop);
            // ClearStop also returns when the hero dies, so his survival has to be checked
            // separately.
            Assert.False(player.Hero.died, $"the hero was shot at stop {stop}");
        }
        Assert.Equal(kills, player.Hero.KillCount);
        // The model is fetched before boarding, since boarding moves it under the helicopter and
        // it can no longer be reached as the hero's first child.
        var model = player.Hero.Transform.GetChild(0);
        player.Call().JumpAboard();
        var helicopter = player.Hero.helicaptor.Transform;
        var cabin = helicopter.Find("Cabin")!;
        var tail = helicopter.Find("Fin")!;
        // The distance between cabin and fin is taken before the flight and compared in the wait
        // below before each frame, so a helicopter that comes apart on the way fails at that
        // frame.
        var span = Vector3.Distance(cabin.Position, tail.Position);
        player.RunUntil(() =>
        {
            Assert.Equal(span, Vector3.Distance(cabin.Position, tail.Position), 2);
            return saveGirlUiManager.instance!.levelCompletePanel.ActiveSelf;
        }, 5, "the win panel never showed");
        // Seated in the cabin's door: the hips low in the cabin, the head clear below the rotor.
        var hips = helicopter.InverseTransformPoint(model.Find("Hips")!.Position);
        var head = helicopter.InverseTransformPoint(model.Find("Head")!.Position);
        // Both heights are in the helicopter's own space, so its flight does not affect them.
        Assert.InRange(hips.Y, -0.5f, 0.2f);
        Assert.InRange(head.Y, 0.3f, 1.3f);
        // The freed girl went with him: she sits in the same door.
        var freed = run.Runtime.FindFirst<FreedHostage>()!.girl;
        Assert.True(freed.ActiveSelf);
        Assert.Same(helicopter, freed.Transform.Parent);

        Assert.Contains(run.Runtime.Log.Lines, l => l.Text == Milestones.LevelWon);
        Assert.Null(run.Runtime.FindFirst<GirlCharacter>());
        Assert.Same(player.Hero.helicaptor.Transform, model.Parent);
        Assert.False(Failed);

        // Lets the panel's entrance run out before positions are read from it for the taps.
        run.RunFor(PanelEntrance.DefaultHold + PanelEntrance.GrowTime);
        var field = saveGirlUiManager.instance!.levelCompletePanel.GetComponentInChildren<Engine.Ui.InputField>()!;
        run.Tap(field.Transform.Position.X, field.Transform.Position.Y);
        run.RunFor(0.2);
        // J and O give "jo", Backspace leaves "j", A and Y make "jay". Enter ends the entry, so
        // the Z after it must not be added.
        foreach (var key in new[] { Key.J, Key.O, Key.Backspace, Key.A, Key.Y, Key.Enter, Key.Z })
        {
            run.Input.Press(run.Input.Clock, key);
            run.RunFor(0.1);
        }
        Assert.Equal("jay", field.Value);

        var next = saveGirlUiManager.instance!.levelCompletePanel.Transform.Find("NEXT")!.Position;
        run.Tap(next.X, next.Y);
        // The wait asks only for a change of scene. Which level follows is read from the two
        // settings: both go up by one, for example from 2 to 3.
        run.RunUntil(() => run.Runtime.Scenes.Active.BuildIndex != level);
        Assert.Equal(level + 1, run.Runtime.Settings.GetInt(LevelFlow.LevelKey, 0));
        Assert.Equal(level + 1, run.Runtime.Settings.GetInt(LevelFlow.LevelNumberKey, 0));
    }

    [Fact]
    public void Level_two_is_lost_by_leaning_out_too_long_in_an_enemys_aim()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: Street);
        var player = new StreetPlayer(run).Tap().WaitForStop(1);
        var enemy = player.Group(0)[0];
        // The aim is 2.5 to the side of the enemy's torso, so the shot cannot count as a kill, and
        // the finger stays down 4 seconds more to keep the hero out of cover.
        player.ShootAt(() => enemy.ragdoll[1].Transform.Position + new Vector3(2.5f, 0, 0), holdAfterAim: 4);
        player.RunUntil(() => Failed, 3, "the fail panel never showed");

        Assert.True(player.Hero.died);
        Assert.Equal(0, player.Hero.KillCount);
        Assert.Contains(run.Runtime.Log.Lines, l => l.Text == Milestones.LevelFailed);
    }

    [Fact]
    public void Level_two_is_lost_by_shooting_the_girl_and_the_hero_stays_at_the_stop()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: Street);
        var player = ShootTheGirlAtTheLastStop(run);

        Assert.True(player.Hero.girlDied);
        Assert.False(player.Hero.died);
        player.Tap().WaitForClearAir();
        // The tap above fires from cover at the first of the last group, and this shot takes the
        // second. That makes the 7 kills of a full clear on this street, and still the hero must
        // not run on.
        var last = player.Group(3)[1].ragdoll[1];
        player.ShootAt(() => last.Transform.Position);
        run.RunFor(2);
        Assert.Equal(7, player.Hero.KillCount);
        Assert.True(player.Hero.shootMode, "the hero ran on past a dead girl");
    }

    [Fact]
    public void After_the_girl_is_shot_every_bullet_still_ends_however_long_the_taps_go_on()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: Street);
        var player = ShootTheGirlAtTheLastStop(run);
        var most = 0;

        for (var i = 0; i < 60; i++)
        {
            player.Tap();
            run.RunFor(0.4);
            most = Math.Max(most, run.Runtime.All<SaveGirlBullet>().Count);
        }
        run.RunFor(30);

        // The lower bound proves that the taps did fire; the upper one that bullets do not pile up
        // over 60 taps. The 30 seconds without taps must then bring the count to zero.
        Assert.InRange(most, 1, 12);
        Assert.Equal(0, run.Runtime.All<SaveGirlBullet>().Count);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(7)]
    [InlineData(10)]
    public void At_every_stop_the_cover_hides_the_crouching_hero_from_every_enemy_ahead(int level)
    {
        using var run = LevelRun.Start(seed: 3, startIndex: level);
        var player = new StreetPlayer(run).Tap();
        for (var stop = 1; stop <= 4; stop++)
        {
            player.WaitForStop(stop);
            run.RunFor(0.4);
            foreach (var enemy in player.Group(stop - 1))
                Assert.True(SightOfHero(run, enemy) is "cover", $"stop {stop}: {enemy.Object.Name} sees the crouching hero");
            // Clearing the stop is what sends the hero on to the next one.
            player.ClearStop(stop);
        }
    }

    [Fact]
    public void Leaning_out_to_aim_brings_the_hero_out_past_the_cover_into_the_enemys_sight()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: Street);
        var player = new StreetPlayer(run).Tap().WaitForStop(1);
        run.RunFor(0.4);
        var enemy = player.Group(0)[0];
        Assert.Equal("cover", SightOfHero(run, enemy));

        // The finger is not lifted again, so the hero is still leaning out when the line of sight
        // is taken.
        run.Input.Down(run.Input.Clock, 540, 960);
        player.RunUntil(() => player.Hero.activateRay, 1, "the hero never aimed");
        run.RunFor(0.1);
        Assert.Equal("hero", SightOfHero(run, enemy));
    }

    // What a line from the enemy's chest to the hero's chest meets first: the cover, the hero, or something else.
    private static string SightOfHero(Engine.Hosting.HeadlessHost run, SaveGirlEnemy enemy)
    {
        var chest = SaveGirlPlayer.instance!.Transform.GetChild(0).Find("Torso")!.Position;
        var from = enemy.ragdoll[1].Transform.Position;
        var toward = Vector3.Normalize(chest - from);
        // The ray starts 0.4 out from the enemy's torso so as not to meet that torso itself, and
        // runs past the hero's chest: with 10 between them it covers 0.4 to 10.9.
        if (!run.Runtime.Physics.Raycast(from + toward * 0.4f, toward, out var hit, Vector3.Distance(from, chest) + 0.5f)) return "nothing";
        var name = hit.Collider.Object.Name;
        if (name.StartsWith("Cover", StringComparison.Ordinal)) return "cover";
        // The collider may sit on a part deep in the hero's model, so the parents are climbed
        // until the hero's own transform turns up or the root is passed.
        for (var t = hit.Collider.Transform; t is not null; t = t.Parent)
            if (t == SaveGirlPlayer.instance.Transform) return "hero";
        return name;
    }
}
