namespace Farshot.Engine.Services.Web;

/// <summary>Reachability as a test sets it; unreachable unless told otherwise.</summary>
public sealed class ScriptedReachability : IReachability
{
    /// <inheritdoc />
    public NetworkReachability Current { get; set; } = NetworkReachability.NotReachable;
}
