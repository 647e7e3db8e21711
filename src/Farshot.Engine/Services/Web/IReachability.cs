namespace Farshot.Engine.Services.Web;

/// <summary>The platform's report of internet reachability.</summary>
public interface IReachability
{
    /// <summary>How the internet can be reached now.</summary>
    NetworkReachability Current { get; }
}
