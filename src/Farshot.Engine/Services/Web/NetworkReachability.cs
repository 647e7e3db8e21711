namespace Farshot.Engine.Services.Web;

/// <summary>Whether the internet can be reached, and how.</summary>
public enum NetworkReachability
{
    /// <summary>No route to the internet.</summary>
    NotReachable,

    /// <summary>Through a mobile data network.</summary>
    ReachableViaCarrierDataNetwork,

    /// <summary>Through a local network (cable or wireless).</summary>
    ReachableViaLocalAreaNetwork,
}
