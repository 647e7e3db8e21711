using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.SaveGirl;

namespace Farshot.Game.Choices;

/// <summary>The hostage: held until a bullet or a blast reaches her; her death fails the level.</summary>
public sealed class GirlCharacter : Behaviour
{
    /// <summary>The fail panel's line when she falls.</summary>
    public const string DownLine = "The hostage is down!";

    /// <summary>The body parts.</summary>
    public List<Rigidbody> ragdoll = new();

    private AnimationController animator = null!;

    /// <summary>She is the hostage of a save-the-girl level.</summary>
    public bool isSaveGirl;

    /// <summary>She is the hostage of a main level's choice phase.</summary>
    public bool isOption;

    /// <inheritdoc />
    protected override void OnLevelStart()
    {
        animator = Object.RequireComponent<AnimationController>();
        DeactiveRadoll();
    }

    /// <summary>Parts held in place.</summary>
    public void DeactiveRadoll() => OptionRagdoll.Hold(ragdoll);

    /// <summary>She falls; the fail panel of the level's HUD shows.</summary>
    public void ActivateRagdoll()
    {
        OptionRagdoll.Release(ragdoll);
        // With neither flag set, as the street builds its hostage, her fall shows the save-the-girl fail panel.
        if (!isSaveGirl && !isOption)
        {
            saveGirlUiManager.instance!.TellFailure(DownLine);
            saveGirlUiManager.instance.levelFail();
        }
        animator.Enabled = false;
        if (Singleton.IsLive(UiManager.instance, this))
        {
            UiManager.instance!.TellFailure(DownLine);
            UiManager.instance.LevelFailed();
        }
    }

    /// <summary>Sets the animation trigger <paramref name="anim"/>.</summary>
    public void Animations(string anim) => animator.SetTrigger(anim);
}
