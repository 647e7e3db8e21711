using System.Numerics;
using Farshot.Content.Procedural.Sprites.Recipes;
using Farshot.Engine.Core;
using Farshot.Engine.Ui;
using static Farshot.Content.Templates.Common.UiParts;

namespace Farshot.Content.Templates.Sniper;

/// <summary>"HOLD TO AIM" with the tapping hand, waiting off-screen to the right of a slot near the bottom.</summary>
public static class AimHintTemplate
{
    /// <summary>Adds the hint to <paramref name="canvas"/>; it slides to its slot's centre when shown.</summary>
    public static AimHint Build(SceneObject canvas)
    {
        var slot = canvas.AddChild("Hold To Aim Slot", new Vector3(540, 260, 0));
        var hint = slot.AddChild("Hold To Aim", new Vector3(1100, 0, 0));
        Element(hint, "Hand", new Vector3(0, 120, 0), new Image { Sprite = Assets.Sprites.Get(new TapHand()), Size = new Vector2(150, 150) });
        var text = Label(hint, "Hint", new Vector3(0, -20, 0), "HOLD TO AIM", 72, new Vector2(900, 100));
        text.Bold = true;
        Label(hint, "Detail", new Vector3(0, -100, 0), "drag to aim, let go to fire", 44, new Vector2(900, 60));
        hint.SetActive(false);
        return new AimHint(hint);
    }
}
