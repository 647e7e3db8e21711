using System.Numerics;

namespace Farshot.Game.Common;

/// <summary>
/// Where and when a bullet left the muzzle, so one that hits nothing still ends: past its reach, or after
/// <see cref="FlightTime"/> of game time however slowly it flew. Without it a round that misses every collider flies
/// on for as long as the scene lasts, with its body and collider.
/// </summary>
public struct FlightLimit
{
    /// <summary>Distance from the muzzle past which a bullet ends: beyond the street's aim rays (50 units) and every duel and choice shot.</summary>
    public const float Reach = 80f;

    /// <summary>Game seconds after which a bullet still in flight ends.</summary>
    public const float FlightTime = 20f;

    private Vector3 _from;
    private double _at;

    /// <summary>Notes the muzzle and the moment of the shot.</summary>
    public void Start(Vector3 from, double now)
    {
        _from = from;
        _at = now;
    }

    /// <summary>True once a bullet now at <paramref name="position"/> has flown past <paramref name="reach"/> or for too long.</summary>
    public readonly bool IsOver(Vector3 position, double now, float reach) =>
        Vector3.DistanceSquared(position, _from) > reach * reach || now - _at > FlightTime;
}
