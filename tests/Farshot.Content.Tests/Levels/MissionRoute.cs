using System.Numerics;
using Farshot.Engine.Hosting;
using Farshot.Game.Shell;
using Farshot.Game.Sniper;

namespace Farshot.Content.Tests.Levels;

/// <summary>The first two phases of a main level as a player wins them: head shots in the duel, one round a guard at the scope.</summary>
internal static class MissionRoute
{
    /// <summary>Jumps out if the helicopter brought the hero, then wins the duel with head shots.</summary>
    public static void WinTheDuel(HeadlessHost run)
    {
        var won = new DuelPlayer(run).PlayUntil(() => Gamemanager.instance!.CurrentMode == Gamemanager.gameMode.Sniper, x => MathF.Abs(x) < 0.01f, 30);
        Assert.True(won, "the duel was not won");
    }

    /// <summary>Shoots every guard at the body, leading the one on a beat; a guard missed is shot at again, twice at most.</summary>
    public static void ClearTheArea(SniperPlayer sniper)
    {
        var shots = 0;
        while (sniper.Standing() is [var guard, ..])
        {
            Assert.True(shots++ < 2 * 3, "the guards took more than two rounds each");
            var last = guard.Transform.Position;
            sniper.ShootAt(() => Body(guard), guard.isSplineFollowing ? () => Velocity(guard, ref last) : null);
        }
    }

    /// <summary>Both phases, up to the choice phase.</summary>
    public static void ToTheChoices(HeadlessHost run) => ClearToTheChoices(ToTheVantage(run));

    /// <summary>The duel won and the walk done: the scope is the player's.</summary>
    public static SniperPlayer ToTheVantage(HeadlessHost run)
    {
        WinTheDuel(run);
        var sniper = new SniperPlayer(run);
        sniper.WaitForVantage();
        return sniper;
    }

    /// <summary>Every guard still standing shot, and the hand-over to the choice phase waited for.</summary>
    public static void ClearToTheChoices(SniperPlayer sniper)
    {
        ClearTheArea(sniper);
        sniper.RunUntil(() => Gamemanager.instance!.CurrentMode == Gamemanager.gameMode.cellPhone, 3);
    }

    private static Vector3 Body(SniperEnemy guard) => guard.ragdoll[1].Transform.Position + new Vector3(0, 0.15f, 0);

    private static Vector3 Velocity(SniperEnemy guard, ref Vector3 last)
    {
        var now = guard.Transform.Position;
        var velocity = (now - last) / HeadlessHost.DefaultFrameTime;
        last = now;
        return velocity;
    }
}
