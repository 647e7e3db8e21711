using Farshot.Engine.Core;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>Builds a main mission level from its phases, each wired to the handles of the ones before it.</summary>
public static class MainMissionScene
{
    /// <summary>Fills a main mission scene with the given tuning.</summary>
    public static void Build(SceneBuildContext ctx, MainMissionLevel level)
    {
        StagePhase.Build(ctx.Scene, level.Look);
        var duel = DuelPhase.Build(ctx.Scene, level.Duel);
        var helicopter = level.Helicopter is { } ride ? HelicopterPhase.Build(ctx.Scene, duel, ride, level.Approach.Vantage) : null;
        IntroPhase.Build(duel, helicopter);
        var approach = ApproachPhase.Build(ctx.Scene, duel, level.Approach);
        var sniper = SniperPhase.Build(ctx.Scene, duel, approach.Pivot, level.Sniper);
        if (helicopter is not null && level.Choices is { } choices) ChoicesPhase.Build(ctx.Scene, duel, approach, sniper, helicopter, choices);
        if (level.Throw is { } knife) ThrowPhase.Build(ctx.Scene, duel, approach, sniper, knife);
        StagePhase.Dress(ctx.Scene, level.Look, duel.Views);
    }
}
