using Farshot.Engine.Core;

namespace Farshot.Engine.Tests.Core;

/// <summary>A run-wide service that every scene brings: the first instance stays, later ones remove themselves at once.</summary>
public sealed class Service : Recorder
{
    public static Service? Instance;

    protected internal override void OnCreate()
    {
        base.OnCreate();
        if (Instance is { IsAlive: true } && Instance != this)
        {
            Runtime.RemoveNow(Object);
            return;
        }
        Instance = this;
        Runtime.KeepAcrossLoads(Object);
    }
}
