namespace Farshot.Game.Sniper;

/// <summary>The hero's run along its route, as a slow-motion zone sees it: something that can stop hero and camera.</summary>
public interface IRouteRunner
{
    /// <summary>Switches off the automatic following of the hero's follower and of its camera's, so both stop.</summary>
    void StopRoute();
}
