/*
 * Plays levels 5 and 9 headless to the phone's choices, picks the grenade and checks whom the
 * blast reaches. Ragdoll parts tell the result: kinematic means untouched, not kinematic means
 * thrown down. Level 5 then carries on to the jeep and the win, while level 9 must end on the fail
 * panel.
 */
using Farshot.Content.Scenes.MainMission;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Paths;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Content.Tests.Levels;

/// <summary>The grenade at the hostage: in level 5 the barrel stands clear of the girl, in level 9 at her side.</summary>
public sealed class GrenadePlaythroughTests
{
    [Fact]
    public void In_level_5_the_grenade_blows_the_barrel_beside_the_captor_the_girl_is_spared_the_run_goes_on_and_the_jeep_wins()
    {
        using var run = RunPlaythroughTests.StartRunning();
        MissionRoute.WinTheDuel(run);
        // Level 5 has this shooting between the duel and the vantage, so its phases are stepped
        // through one by one rather than by ToTheChoices.
        RunPlaythroughTests.ShootInBothZones(run);
        var sniper = new SniperPlayer(run);
        sniper.WaitForVantage();
        MissionRoute.ClearTheArea(sniper);
        var phone = new PhonePlayer(run);
        var (captor, girl, barrel) = Hostage(run);
        // Taken just before the throw, so that only the grenade's own explosion is counted.
        var explosions = run.Sound.CountOf("explosion");

        phone.Choose(1, "Grenade");
        Assert.Equal(PlayerAnimations.Throw, Player.instance!.animator.CurrentState);
        var grenade = Grenade(run);
        // First the grenade must appear, then the barrel must be gone; the extra half second gives
        // the blast time to show on the bodies.
        run.RunUntil(() => grenade.ActiveSelf, maxGameSeconds: 1);
        run.RunUntil(() => !barrel.Object.IsAlive, maxGameSeconds: 2);
        run.RunFor(0.5);

        Assert.Equal(explosions + 1, run.Sound.CountOf("explosion"));
        Assert.All(captor.ragdoll, p => Assert.False(p.IsKinematic));
        Assert.True(girl.ragdoll.TrueForAll(p => p.IsKinematic), "the blast reached the girl");
        Assert.False(UiManager.instance!.LevelfailedPanel.ActiveSelf);
        // The order matters: the call is chosen first, then the phone is unlocked, then the number
        // dialled.
        phone.Choose(RunPhase.LastChoices, "Call Jeep");
        phone.Unlock(PhonePlayer.Pattern);
        phone.Dial();
        run.RunUntil(() => UiManager.instance!.levelCompletedPanel.ActiveSelf, maxGameSeconds: 15);

        Assert.Contains(run.Runtime.Log.Lines, l => l.Text == Milestones.LevelWon);
        Assert.True(run.Runtime.FindFirst<Zeep>()!.Object.RequireComponent<PathFollower>().AutoFollow);
    }

    [Fact]
    public void In_level_9_the_grenade_blows_the_barrel_at_the_girl_s_side_and_takes_her_with_the_captor_so_the_level_fails()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: 9);
        MissionRoute.ToTheChoices(run);
        var (captor, girl, _) = Hostage(run);

        new PhonePlayer(run).Choose(1, "Grenade");
        run.RunUntil(() => UiManager.instance!.LevelfailedPanel.ActiveSelf, maxGameSeconds: 4);

        Assert.All(captor.ragdoll, p => Assert.False(p.IsKinematic));
        Assert.All(girl.ragdoll, p => Assert.False(p.IsKinematic));
        // The hero stays on his feet, so the failure comes from the girl's fall and not from his
        // own.
        Assert.All(Player.instance!.ragdoll, p => Assert.True(p.IsKinematic));
        Assert.Contains(run.Runtime.Log.Lines, l => l.Text == Milestones.LevelFailed);
        Assert.False(UiManager.instance!.levelCompletedPanel.ActiveSelf);
    }

    private static (Options_Enemy Captor, GirlCharacter Girl, ExplosiveBarrelScript Barrel) Hostage(HeadlessHost run) =>
        (run.Runtime.FindFirst<Options_Enemy>()!, run.Runtime.FindFirst<GirlCharacter>()!, OptionsUI.instance!.explosiveBarrel!);

    /// <summary>
    /// Finds the grenade among the scene's roots even while it is inactive; Single throws if none
    /// or several bear the name.
    /// </summary>
    private static SceneObject Grenade(HeadlessHost run) =>
        run.Runtime.Scenes.Active.Roots.Single(r => r.Name == "Grenade");
}
