using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;

namespace Farshot.Content.Templates.Sniper;

/// <summary>On entering a rifle state, the hero puts the pistol away and holds the rifle.</summary>
public sealed class WeaponSwap(SceneObject pistol, SceneObject rifle) : StateHook
{
    /// <inheritdoc />
    public override void OnStateEnter(AnimationController controller)
    {
        pistol.SetActive(false);
        rifle.SetActive(true);
    }
}
