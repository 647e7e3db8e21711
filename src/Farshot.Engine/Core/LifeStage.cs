namespace Farshot.Engine.Core;

/// <summary>Where a component is in its life. It only ever moves down this list; a copy starts again at the top.</summary>
internal enum LifeStage
{
    /// <summary>Part of a template or of a scene still being built: no runtime knows it yet.</summary>
    Unattached,

    /// <summary>Registered with the runtime. A behaviour waits here for its object's first activation and its creation hook; other components stay here until removed.</summary>
    Attached,

    /// <summary>A behaviour whose creation hook has run; its first-frame hook is due in a later frame, once it is active and enabled.</summary>
    Created,

    /// <summary>A behaviour whose first-frame hook has run: it gets the every-frame, physics-step and animation hooks while active and enabled.</summary>
    Started,

    /// <summary>Removed: no more hooks. The C# object lives on, so a stale reference tests <see cref="Component.IsAlive"/>.</summary>
    Removed,
}
