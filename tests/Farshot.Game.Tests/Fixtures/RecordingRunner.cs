using Farshot.Engine.Core;
using Farshot.Game.Sniper;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>A route runner that counts its stops.</summary>
public sealed class RecordingRunner : Behaviour, IRouteRunner
{
    /// <summary>Stops asked for.</summary>
    public int Stops;

    /// <inheritdoc />
    public void StopRoute() => Stops++;
}
