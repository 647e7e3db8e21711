using System.Numerics;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;

namespace Farshot.Game.Arena;

/// <summary>A lift that carries the character to its stop; the first tap there lets the character step off.</summary>
public sealed class LiftScript : Behaviour
{
    /// <summary>Lift speed, units per second.</summary>
    public const float Speed = 10f;

    /// <summary>How near the stop point counts as arrived.</summary>
    public const float ArriveDistance = 0.01f;

    /// <summary>The lift's stop point.</summary>
    public Transform reachPos = null!;

    /// <summary>The character riding the lift, its controller off.</summary>
    public JoystickPlayerExample player = null!;

    /// <summary>The lift door's animation, off until the character steps off.</summary>
    public AnimationController doorAnim = null!;

    /// <summary>The character has stepped off.</summary>
    public bool isend;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var to = reachPos.Position - Transform.Position;
        var distance = to.Length();
        if (distance >= ArriveDistance)
        {
            var step = Speed * Runtime.Time.DeltaTime;
            Transform.Position = distance <= step ? reachPos.Position : Transform.Position + to / distance * step;
            return;
        }
        if (isend || !Runtime.Input.PointerWentDown) return;
        isend = true;
        player.Transform.SetParent(null);
        doorAnim.Enabled = true;
        player.Enabled = true;
        player.playerAnim.SetBool("run", true);
    }
}
