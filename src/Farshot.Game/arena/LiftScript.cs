using System.Numerics;
using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Core;
using Farshot.Engine.Input;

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

    /// <summary>The character riding the lift, its controller off and its body kinematic so that it rides along.</summary>
    public JoystickPlayerExample player = null!;

    /// <summary>The lift door's prop animation, off until the character steps off.</summary>
    public SimpleAnimation doorAnim = null!;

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
        // A simulated body does not follow its parent, so the rider rides kinematic and is handed to physics here.
        player.rb.IsKinematic = false;
        doorAnim.Enabled = true;
        player.Enabled = true;
        player.playerAnim.SetBool("run", true);
    }
}
