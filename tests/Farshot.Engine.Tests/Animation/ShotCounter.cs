using Farshot.Engine.Core;

namespace Farshot.Engine.Tests.Animation;

/// <summary>A behaviour whose operation a clip event is bound to.</summary>
internal sealed class ShotCounter : Behaviour
{
    public int Shots { get; private set; }

    public void Fire() => Shots++;
}
