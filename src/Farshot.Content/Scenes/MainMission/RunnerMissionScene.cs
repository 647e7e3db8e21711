using Farshot.Engine.Core;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>Builds a main mission level played on a run, from its phases.</summary>
public static class RunnerMissionScene
{
    /// <summary>Fills the scene with the given tuning.</summary>
    public static void Build(SceneBuildContext ctx, RunnerMissionLevel level)
    {
        StagePhase.Build(ctx.Scene, level.Look);
        var duel = DuelPhase.Build(ctx.Scene, level.Duel);
        var run = RunPhase.Build(ctx.Scene, duel, level.Run);
        var sniper = SniperPhase.Build(ctx.Scene, duel, run.Pivot, level.Sniper);
        RunnerChoicesPhase.Build(ctx.Scene, duel, run, level.Run, sniper, level.Choices);
        StagePhase.Dress(ctx.Scene, level.Look, duel.Views);
    }
}
