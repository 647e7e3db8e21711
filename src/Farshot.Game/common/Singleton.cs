using Farshot.Engine.Core;

namespace Farshot.Game.Common;

/// <summary>
/// The registration rule of the per-scene managers: take the class-wide field when it is empty, its holder is gone,
/// or its holder belongs to another run (a process may run the game more than once, and an ended run's objects
/// are never removed). The fields themselves are thread-static: a runtime lives on one thread, so two runs on two
/// threads (test classes in parallel) each see their own managers.
/// </summary>
public static class Singleton
{
    /// <summary>True when <paramref name="current"/> refers to a component that still exists in the run of <paramref name="asker"/>.</summary>
    public static bool IsLive(Component? current, Component asker) => IsLive(current, asker.Object.Runtime);

    /// <summary>True when <paramref name="current"/> refers to a component that still exists in <paramref name="runtime"/>.</summary>
    public static bool IsLive(Component? current, IRuntime? runtime) =>
        current is not null && current.IsAlive && current.Object.Runtime == runtime;
}
