using Farshot.Engine.Core;

namespace Farshot.Engine.Services;

/// <summary>The run's services as members of the runtime.</summary>
public static class RuntimeServices
{
    extension(IRuntime runtime)
    {
        /// <summary>The diagnostic log.</summary>
        public Log Log => runtime.Systems.Get<Log>();

        /// <summary>Persistent integer settings.</summary>
        public IntSettings Settings => runtime.Systems.Get<IntSettings>();

        /// <summary>The player's own settings, saved beside the game's.</summary>
        public PlayerPreferences Preferences => runtime.Systems.Get<PlayerPreferences>();

        /// <summary>Opens web pages in the system browser.</summary>
        public Browser Browser => runtime.Systems.Get<Browser>();

        /// <summary>The persistent data folder.</summary>
        public DataFolder Data => runtime.Systems.Get<DataFolder>();
    }
}
