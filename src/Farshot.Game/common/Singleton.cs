using Farshot.Engine.Core;

namespace Farshot.Game.Common;

/// <summary>The registration rule of the per-scene managers: take the class-wide field when it is empty or its holder is gone.</summary>
public static class Singleton
{
    /// <summary>True when <paramref name="current"/> refers to a component that still exists.</summary>
    public static bool IsLive(Component? current) => current is not null && current.IsAlive;
}
