using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Core;

namespace Farshot.Game.Arena;

/// <summary>A gate armed by its door zone: opens after enough hits, or for the boss gate when the boss is dead.</summary>
public sealed class GateOpen : Behaviour
{
    /// <summary>Hits needed before the gate opens.</summary>
    public int killNo;

    /// <summary>The gate's opening animation, a prop clip that plays when it is switched on; off until the gate opens.</summary>
    public SimpleAnimation anim = null!;

    /// <summary>The group of enemies behind the door.</summary>
    [Optional]
    public SceneObject? enemiesParent;

    /// <summary>The boss gate: opens when the boss is dead and shows the boss panel.</summary>
    public bool isBoss;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (!isBoss) return;
        var hud = canvasmanager.Instance!;
        hud.levelNoPanel.SetActive(false);
        hud.BossPanel.SetActive(true);
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        var open = isBoss ? canvasmanager.Instance!.BossDamage <= 0 : GameManager.Instance!.enemiesKilled >= killNo;
        if (!open) return;
        anim.Enabled = true;
        Runtime.RemoveNow(this);
    }
}
