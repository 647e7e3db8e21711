using Farshot.Engine.Core;

namespace Farshot.Engine.Ui;

/// <summary>Dispatches pointer events to the topmost hit-testable UI element and remembers the selected control.</summary>
public sealed class UiEventSystem
{
    private readonly Runtime _runtime;

    internal UiEventSystem(Runtime runtime) => _runtime = runtime;

    internal void Dispatch() => _ = _runtime;
}
