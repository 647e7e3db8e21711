using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Tweening;
using Farshot.Game.Shell;

namespace Farshot.Game.Choices;

/// <summary>
/// When the choice phase begins, the view turns to what its panel is about (the captain's wall, the captor and his
/// hostage), so a choice is never offered over an empty view.
/// </summary>
public sealed class ChoiceView : Behaviour
{
    /// <summary>Seconds the view takes to turn.</summary>
    public const float TurnTime = 0.5f;

    /// <summary>The pivot that carries the view.</summary>
    public Transform viewPivot = null!;

    /// <summary>The pivot's world rotation facing the subject, in degrees.</summary>
    public Vector3 viewTurn;

    private bool turned;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (turned || Gamemanager.instance!.CurrentMode != Gamemanager.gameMode.cellPhone) return;
        turned = true;
        Runtime.Tweens.Rotate(viewPivot, viewTurn, TurnTime);
    }
}
