using System.Numerics;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Audio;
using Farshot.Engine.Rendering;

namespace Farshot.Game.Shell;

/// <summary>Plays a clip at the main camera when its animation state is entered.</summary>
public sealed class PlaySoundScript : StateHook
{
    /// <summary>The clip to play.</summary>
    public AudioClip soundClip = null!;

    /// <inheritdoc />
    public override void OnStateEnter(AnimationController controller)
    {
        var runtime = controller.Runtime;
        var at = Camera.Main(runtime)?.Transform.Position ?? Vector3.Zero;
        runtime.Audio.PlayClipAtPoint(soundClip, at);
    }
}
