using Farshot.Engine.Core;

namespace Farshot.Engine.Services;

/// <summary>The run's services as members of the runtime.</summary>
public static class RuntimeServices
{
    extension(IRuntime runtime)
    {
        /// <summary>The diagnostic log.</summary>
        public Log Log => runtime.GetSystem<Log>();

        /// <summary>Persistent integer settings.</summary>
        public IntSettings Settings => runtime.GetSystem<IntSettings>();

        /// <summary>The player's own settings, saved beside the game's.</summary>
        public PlayerPreferences Preferences => runtime.GetSystem<PlayerPreferences>();

        /// <summary>Opens web pages in the system browser.</summary>
        public Browser Browser => runtime.GetSystem<Browser>();

        /// <summary>The persistent data folder.</summary>
        public DataFolder Data => runtime.GetSystem<DataFolder>();
    }
}
