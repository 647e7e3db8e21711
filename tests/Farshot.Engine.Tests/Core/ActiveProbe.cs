using Farshot.Engine.Core;

namespace Farshot.Engine.Tests.Core;

/// <summary>A plain component that records the life calls a system component gets.</summary>
public sealed class ActiveProbe : Component
{
    public HookLog Log { get; set; } = new();

    protected internal override void OnAttached() => Log.Add($"{Object.Name}.Attached");
    protected internal override void OnDetached() => Log.Add($"{Object.Name}.Detached");
    protected internal override void OnActiveChanged(bool active) => Log.Add($"{Object.Name}.Active={active}");
}
