/*
 * Sets off explosive barrels in several kinds of level and checks whom the blast drops, pushes or
 * ignites, and when. A test loads a level, adds barrels and targets through a BarrelYard, runs one
 * frame so that they are in play, then sets a barrel's explode flag and runs until its object is
 * gone. What a blast does depends on distance, on tags, on the barrel's nearRbName and on its
 * save-the-girl switch. The seed given to the host fixes the random delays, so runs repeat.
 */
using System.Numerics;
using Farshot.Engine.Hosting;
using Farshot.Game.Choices;
using Farshot.Game.Sniper;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Choices;

// A barrel 15 m beyond the scope's pivot, one sniper enemy 4 m past it and one 16 m past it, out of its 12.5 m reach.
public class ExplosiveBarrelTests : GameTest
{
    private static readonly Vector3 At = new(0, 0, 30);
    private static readonly Vector3 Near = At + new Vector3(4, 1, 0);
    /// <summary>
    /// Near is about 4.1 m from the barrel and Far about 14.0 m, on opposite sides, so they fall
    /// within and beyond the 12.5 m reach.
    /// </summary>
    private static readonly Vector3 Far = At + new Vector3(-14, 1, 0);

    private SniperScene _level = null!;

    private (HeadlessHost Run, BarrelYard Yard) Yard(int seed = 7)
    {
        var run = Play([SniperFixture.Level("1", s => _level = s, new SniperSetup([At + new Vector3(0, 0, 4), At + new Vector3(0, 0, 16)]))], seed: seed);
        return (run, new BarrelYard(run));
    }

    /// <summary>
    /// Down means that the whole ragdoll is released to physics and has lost its tags, so a
    /// half-released body does not count. An empty ragdoll would pass, as TrueForAll holds on an
    /// empty list.
    /// </summary>
    private static bool Fallen(SniperEnemy enemy) => enemy.ragdoll.TrueForAll(p => !p.IsKinematic && p.Object.Tag == "Untagged");

    private static double Blow(HeadlessHost run, ExplosiveBarrelScript barrel)
    {
        barrel.explode = true;
        return run.RunUntil(() => !barrel.Object.IsAlive);
    }

    [Theory]
    [InlineData("enemy head", ExplosiveBarrelScript.HeadEnemies, true)]
    [InlineData("enemy head", ExplosiveBarrelScript.OptionEnemies, false)]
    [InlineData("helicopter part", ExplosiveBarrelScript.HeadEnemies, true)]
    [InlineData("loose body", ExplosiveBarrelScript.OptionEnemies, true)]
    [InlineData("barrel", ExplosiveBarrelScript.HeadEnemies, true)]
    [InlineData("target", ExplosiveBarrelScript.HeadEnemies, true)]
    public void A_blast_acts_on_what_it_reaches_by_tag_and_leaves_what_lies_beyond_alone(string what, string nearRbName, bool nearReacts)
    {
        var (run, yard) = Yard();
        var barrel = yard.Barrel(At, nearRbName);
        // Kept as functions, because they are set up before the blast and have to read the state
        // after it.
        Func<bool> near, far;
        switch (what)
        {
            case "enemy head":
                near = () => Fallen(_level.Enemies[0]);
                far = () => Fallen(_level.Enemies[1]);
                break;
            case "helicopter part":
                var (heliNear, heliFar) = (yard.HelicopterPart(Near), yard.HelicopterPart(Far));
                // The near part lies on the +X side, so a push away from the barrel shows as
                // positive X velocity.
                near = () => !heliNear.IsKinematic && heliNear.Velocity.X > 1;
                far = () => !heliFar.IsKinematic;
                break;
            case "loose body":
                var (looseNear, looseFar) = (yard.LooseBody(Near), yard.LooseBody(Far));
                near = () => looseNear.Velocity.X > 1 && looseNear.Velocity.Y > 0;
                far = () => looseFar.Velocity != Vector3.Zero;
                break;
            case "barrel":
                var (barrelNear, barrelFar) = (yard.Barrel(Near with { Y = 0 }), yard.Barrel(Far with { Y = 0 }));
                near = () => !barrelNear.Object.IsAlive;
                // A lit fuse counts as a reaction too, even if the barrel has not gone off yet.
                far = () => barrelFar.explode || !barrelFar.Object.IsAlive;
                break;
            default:
                var (targetNear, targetFar) = (yard.Target(Near), yard.Target(Far));
                near = () => targetNear.hit;
                far = () => targetFar.hit;
                break;
        }
        run.Frame();

        Blow(run, barrel);
        // Leaves time for a barrel that was set off by the first one to go off itself.
        run.RunFor(0.5);

        Assert.Equal(nearReacts, near());
        Assert.False(far());
    }

    // The option enemies stand 3 m and 6 m out and the hostage 9 m; a 4 m blast 2 m aside reaches only its neighbour. The
    // duel's enemy, a step behind the hostage, is moved well aside: this table is about the choice phase's characters.
    [Theory]
    [InlineData(ExplosiveBarrelScript.OptionEnemies, 3f, true, false)]
    [InlineData(ExplosiveBarrelScript.HeadEnemies, 3f, false, false)]
    [InlineData(ExplosiveBarrelScript.HeadEnemies, 10f, false, true)]
    [InlineData(ExplosiveBarrelScript.OptionEnemies, 10f, false, true)]
    public void In_the_choice_phase_a_blast_drops_the_enemy_group_only_for_option_enemies_and_the_hostage_whatever_it_names(
        string nearRbName, float z, bool groupFalls, bool girlFalls)
    {
        OutcomeFixture.Outcomes level = null!;
        var run = Play([OutcomeFixture.Level(o => level = o)]);
        level.Duel.Foe.Transform.Position = new Vector3(40, 0, 10);
        var barrel = new BarrelYard(run).Barrel(new Vector3(2, 0, z), nearRbName);
        // With the barrel at z 3 the hostage is about 6.3 m away and out of reach; at z 10 she is
        // 2.2 m away and the nearest option enemy 4.5 m.
        barrel.explosionRadius = 4f;
        run.Frame();

        Blow(run, barrel);

        // The group falls as a whole or not at all, so both ragdolls are checked together.
        Assert.Equal(groupFalls, level.Near.ragdoll.TrueForAll(p => !p.IsKinematic) && level.Far.ragdoll.TrueForAll(p => !p.IsKinematic));
        Assert.Equal(girlFalls, level.Girl.ragdoll.TrueForAll(p => !p.IsKinematic));
        // Dropping the hostage also fails the level, which ties the two results to one
        // expectation.
        Assert.Equal(girlFalls, level.Duel.Hud.LevelfailedPanel.ActiveSelf);
        Assert.Equal(groupFalls, run.Runtime.Log.Contains(level.Near.Object.Name));
    }

    [Fact]
    public void In_a_save_the_girl_level_a_blast_drops_a_woken_enemy_in_reach_by_its_own_switch_and_counts_the_kill()
    {
        SaveGirlScene level = null!;
        var run = Play([SaveGirlFixture.Level("2", s => level = s, SaveGirlSetup.TwoStops)]);
        var enemy = level.Enemies[0][0];
        // Wakes the enemy first; the test covers one that is already active when the barrel goes
        // off.
        enemy.ActiveCollider();
        var barrel = new BarrelYard(run).Barrel(enemy.Transform.Position + new Vector3(2, 0, 0));
        barrel.isSaveGirl = true;
        run.Frame();

        Blow(run, barrel);

        Assert.True(enemy.ragdoll.TrueForAll(p => !p.IsKinematic && p.Object.Tag == "Untagged"));
        Assert.Equal(1, level.Hero.KillCount);
    }

    [Fact]
    public void A_chain_of_three_barrels_goes_off_in_turn_each_once_and_a_wreck_always_stands_in_a_barrel_s_place()
    {
        var (run, yard) = Yard();
        // The barrels stand 8 m apart, so a blast reaches the next one but not the one after it at
        // 16 m. The sniper enemies are at least 20 m away.
        var chain = new[] { yard.Barrel(new Vector3(-20, 0, 30)), yard.Barrel(new Vector3(-20, 0, 38)), yard.Barrel(new Vector3(-20, 0, 46)) };
        run.Frame();

        chain[0].explode = true;
        var gone = new double[3];
        while (chain.Any(b => b.Object.IsAlive))
        {
            run.Frame();
            for (var i = 0; i < 3; i++)
            {
                if (gone[i] == 0 && !chain[i].Object.IsAlive) gone[i] = run.Now;
            }
            // Checked after each frame, so a wreck has to appear in the very frame in which its
            // barrel vanishes: two barrels left means one wreck.
            Assert.Equal(3, chain.Count(b => b.Object.IsAlive) + yard.Copies(BarrelYard.WreckCopy));
            Assert.True(run.Now < 5, "the chain never ended");
        }
        // A second blast from a barrel that has already gone would show up in the counts after
        // this extra second.
        run.RunFor(1);

        Assert.True(gone[0] < gone[1] && gone[1] < gone[2], $"went off at {string.Join(", ", gone)}");
        Assert.Equal(3, yard.Copies(BarrelYard.WreckCopy));
        Assert.Equal(3, yard.Copies(BarrelYard.BlastCopy));
    }

    [Fact]
    public void The_delay_to_the_blast_is_drawn_within_its_range_and_differs_from_barrel_to_barrel()
    {
        var (run, yard) = Yard(seed: 3);
        // 30 m between neighbours is beyond the reach, so no barrel sets off another and the
        // delays stay independent.
        var barrels = Enumerable.Range(0, 5).Select(i => yard.Barrel(new Vector3(-60 + i * 30, 0, 90))).ToArray();
        foreach (var barrel in barrels) (barrel.minTime, barrel.maxTime) = (0.3f, 0.9f);
        run.Frame();

        var setAt = run.Now;
        foreach (var barrel in barrels) barrel.explode = true;
        // Barrels are awaited in turn, so one that went off during an earlier wait is timed late:
        // delays of 0.4, 0.8 and 0.6 read as about 0.4, 0.8 and 0.8. The values still stay within
        // the range.
        var delays = barrels.Select(b => run.RunUntil(() => !b.Object.IsAlive) - setAt).ToArray();

        // Time moves in whole frames, so the upper limit allows two frames and a rounding margin.
        foreach (var delay in delays) Assert.InRange(delay, 0.3, 0.9 + 2 * HeadlessHost.DefaultFrameTime + 1e-3);
        Assert.True(delays.Distinct().Count() > 1, $"every delay was {delays[0]}");
    }
}
