using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Game.Choices;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>The turn of the view, when the choice phase begins, towards what the panel is about.</summary>
public static class ChoiceViewPhase
{
    /// <summary>Turns <paramref name="pivot"/> to face <paramref name="subject"/> once the choice phase begins.</summary>
    public static ChoiceView Build(Scene scene, Transform pivot, Vector3 subject)
    {
        var toward = subject - pivot.Position;
        var yaw = MathF.Atan2(toward.X, toward.Z) * 180f / MathF.PI;
        var pitch = -MathF.Atan2(toward.Y, new Vector2(toward.X, toward.Z).Length()) * 180f / MathF.PI;
        return scene.Create("Choice View").AddComponent(new ChoiceView { viewPivot = pivot, viewTurn = new Vector3(pitch, yaw, 0) });
    }
}
