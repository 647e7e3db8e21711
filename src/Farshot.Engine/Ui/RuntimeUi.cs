using Farshot.Engine.Core;

namespace Farshot.Engine.Ui;

/// <summary>The UI event system as a member of the runtime.</summary>
public static class RuntimeUi
{
    extension(IRuntime runtime)
    {
        /// <summary>The UI event system: pointer events and the selected control.</summary>
        public UiEventSystem Ui => runtime.Systems.Get<UiEventSystem>();
    }
}
