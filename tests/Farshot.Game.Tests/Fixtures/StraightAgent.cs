using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Game.Arena;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>An agent that walks straight at its destination: enough for arena fixtures on open floor.</summary>
public sealed class StraightAgent : Behaviour, IChaseAgent
{
    public float Speed { get; set; }

    public Vector3 Destination { get; set; }

    public bool UpdateRotation { get; set; } = true;

    protected override void OnFrame()
    {
        var to = Destination - Transform.Position;
        to.Y = 0;
        var step = Speed * Runtime.Time.DeltaTime;
        if (to.Length() <= step || to.Length() < 1e-5f) return;
        Transform.Position += Vector3.Normalize(to) * step;
    }
}
