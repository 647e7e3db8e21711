using Farshot.Engine.Core;
using Farshot.Engine.Paths;

namespace Farshot.Engine.Tests.Paths;

/// <summary>Operations a scene binds to points of a route: each records which point was reached and where the follower stood.</summary>
public sealed class Waypoints : Behaviour
{
    [Optional]
    public PathFollower? Follower;
    public List<(string Name, float Distance)> Reached = new();
    public int Count;

    public void Arrive(string name) => Reached.Add((name, Follower?.Distance ?? float.NaN));

    public void End() => Arrive("end");

    /// <summary>Like a runner's stop: switches automatic following off.</summary>
    public void Halt(string name)
    {
        Arrive(name);
        Follower!.AutoFollow = false;
    }

    /// <summary>Sends the follower back to the start from a point of its own route.</summary>
    public void Rewind(string name)
    {
        Arrive(name);
        Follower!.Restart();
    }

    public void Tally(string name) => Count++;

    public void Tick() => Count++;
}
