using Farshot.Engine.Core;

namespace Farshot.Engine.Navigation;

/// <summary>Navigation as a member of the runtime.</summary>
public static class RuntimeNavigation
{
    extension(IRuntime runtime)
    {
        /// <summary>The walkable grid and the agents that walk it.</summary>
        public NavigationSystem Navigation => runtime.Systems.Get<NavigationSystem>();
    }
}
