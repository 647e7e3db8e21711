using Farshot.Engine.Core;

namespace Farshot.Game.Common;

/// <summary>Slow motion always changes the time scale and the physics step together, so physics keeps its real-time rate.</summary>
public static class SlowMotion
{
    /// <summary>The physics step at normal speed, in game seconds.</summary>
    public const float NormalStep = 0.02f;

    /// <summary>The time scale of duel and sniper kill shots.</summary>
    public const float KillShotScale = 0.45f;

    /// <summary>The time scale inside the run's slow-motion zones.</summary>
    public const float ZoneScale = 0.5f;

    /// <summary>Runs the game at <paramref name="scale"/> with the matching physics step.</summary>
    public static void Set(GameTime time, float scale)
    {
        time.TimeScale = scale;
        time.FixedStep = NormalStep * scale;
    }

    /// <summary>Back to normal time.</summary>
    public static void Normal(GameTime time) => Set(time, 1f);
}
