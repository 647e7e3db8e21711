using Farshot.Engine.Animation.Humanoid;

namespace Farshot.Content.Animation;

/// <summary>The humanoid clips the characters use, by name. Clips hold no state, so one instance serves every character.</summary>
public static class ClipLibrary
{
    private static readonly AnimationClip[] Clips =
    {
        new IdleClip(),
        new PistolClip(),
        new TurnAndShootClip(),
        new HeadHitClip(),
        new CrawlClip(),
        new RifleIdleClip(),
        new FirePoseClip(),
        new RollClip(),
        new JumpToFreehangClip(),
        new RunClip("Running2", cycle: 0.62f, lean: 15f, stride: 44f, armSwing: 52f, bounce: 0.05f),
        new RunClip("Run", cycle: 0.72f, lean: 8f, stride: 34f, armSwing: 38f, bounce: 0.035f),
        new RunClip("Walk", cycle: 1.1f, lean: 2f, stride: 22f, armSwing: 16f, bounce: 0.015f),
        new ThrowClip(),
        new ShootingClip(),
        new CrouchClip(),
        new SitClip(),
        new DanceClip(),
        new CrouchPeekClip("Crouch Look Around Corner", side: 1f),
        new CrouchPeekClip("Crouch Look Right", side: -1f),
        new LeanOutClip(),
        new SleepClip(),
        new WakeAimClip(),
    };

    private static readonly Dictionary<string, AnimationClip> ByName = Clips.ToDictionary(c => c.Name, StringComparer.Ordinal);

    /// <summary>Every clip name, in a fixed order.</summary>
    public static IReadOnlyList<string> Names { get; } = Array.ConvertAll(Clips, c => c.Name);

    /// <summary>The clip called <paramref name="name"/>; throws naming it (and the known clips) when there is none.</summary>
    public static AnimationClip Get(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        if (ByName.TryGetValue(name, out var clip)) return clip;
        throw new KeyNotFoundException($"There is no humanoid clip \"{name}\". Known clips: {string.Join(", ", Names)}.");
    }
}
