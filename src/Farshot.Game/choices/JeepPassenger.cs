using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Game.Common;
using Farshot.Game.Duel;

namespace Farshot.Game.Choices;

/// <summary>
/// The freed hostage rides out with the hero: once he is seated in the jeep, she climbs into its back and sits,
/// unless she has fallen.
/// </summary>
public sealed class JeepPassenger : Behaviour
{
    /// <summary>Seconds she takes to climb in, as long as the hero takes to sit.</summary>
    public const float BoardTime = 0.5f;

    /// <summary>The jeep.</summary>
    public Zeep jeep = null!;

    /// <summary>The hostage.</summary>
    public GirlCharacter passenger = null!;

    /// <summary>Her seat (her feet), in the jeep's own space.</summary>
    public Vector3 seat;

    /// <summary>Her rotation in the seat, in the jeep's own space, in degrees.</summary>
    public Vector3 seatTurn;

    private bool boarded;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (boarded || !Singleton.IsLive(Player.instance, this) || Player.instance!.Transform.Parent != jeep.Transform) return;
        boarded = true;
        // Her first part is her root's body; released, she has fallen and stays where she lies.
        if (!passenger.ragdoll[0].IsKinematic) return;
        Seating.Board(Runtime, passenger.Transform, jeep.Transform, seat, seatTurn, BoardTime);
        passenger.Animations(PlayerAnimations.Sit);
    }
}
