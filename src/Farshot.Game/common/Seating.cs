using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Tweening;

namespace Farshot.Game.Common;

/// <summary>Boarding a vehicle: the passenger rides with it and moves into a seat given in the vehicle's own space.</summary>
public static class Seating
{
    /// <summary>Makes <paramref name="passenger"/> ride in <paramref name="vehicle"/> and moves it into the seat over <paramref name="seconds"/>.</summary>
    public static void Board(IRuntime runtime, Transform passenger, Transform vehicle, Vector3 seat, Vector3 turn, float seconds)
    {
        if (passenger.Parent != vehicle) passenger.SetParent(vehicle);
        runtime.Tweens.MoveLocal(passenger, seat, seconds);
        runtime.Tweens.RotateLocal(passenger, turn, seconds);
    }
}
