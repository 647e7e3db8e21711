using System.Numerics;
using Farshot.Content.Procedural.Sprites.Recipes;
using Farshot.Content.Templates.Characters;
using Farshot.Content.Templates.Choices;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;
using Farshot.Game.Choices;
using Farshot.Game.Common;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>
/// The throwing choice: when the area is clear the captain steps out behind a wall, and the panel offers the knife
/// lobbed over the wall (it lands, and a replay shows its flight) or thrown flat (it strikes the wall and he fires).
/// </summary>
public static class ThrowPhase
{
    private static readonly Color Concrete = Color.FromHex("#a9a49b");
    private static readonly Color Coping = Color.FromHex("#8d877d");

    /// <summary>Adds the captain, his cover, the knife's two throws and their buttons in the panel's group 1.</summary>
    public static Throw Build(Scene scene, DuelHandles duel, ApproachHandles approach, SniperHandles sniper, ThrowTuning tuning)
    {
        var captain = CharacterTemplate.Build(new CharacterLook("Captain", Palette.EnemyShirt, Palette.EnemyTrousers, Palette.EnemyBandana, Tags.Untagged, Tags.Untagged));
        captain.Root.Transform.Position = tuning.Target;
        captain.Root.Transform.EulerAngles = new Vector3(0, tuning.Heading, 0);
        captain.Root.SetActive(false);
        scene.Add(captain.Root);
        Cover(scene, tuning.Cover);

        var release = approach.Walk.target.Position + new Vector3(0.25f, 1.5f, 0.3f);
        var head = tuning.Target + new Vector3(0, 1.72f, 0);
        var knife = ThrowTemplate.Build(scene, duel.Hero.Rig.LowerArmRight, release, head, tuning.Cover - new Vector3(0, 0, 0.05f), tuning.ArcHeight, duel.Views.Main);

        // The view looks a little above his head, so the arc's top shows as well as the wall.
        ChoiceViewPhase.Build(scene, approach.Pivot, head + new Vector3(0, tuning.ArcHeight * 0.4f, 0));
        scene.Create("Throw Outcome").AddComponent(new ThrowOutcome
        {
            hit = knife.Correct, miss = knife.Wrong, target = captain.Root, targetRagdoll = captain.Ragdoll, targetAnimator = captain.Animator,
            targetShot = captain.MuzzleFlash, winDelay = tuning.WinDelay,
        });

        var group = sniper.Choices.options[1];
        foreach (var text in group.SelfAndDescendants().Select(o => o.GetComponent<Text>()).OfType<Text>().Where(t => t.Object.Name == "Line"))
            text.Value = "The captain hides behind the wall";
        Choice(group, "Lob The Knife", 320, "LOB IT OVER THE WALL", sniper.Choices, knife.Correct.Throw);
        Choice(group, "Throw The Knife", 160, "THROW IT STRAIGHT", sniper.Choices, knife.Wrong.wrongShootMethod);
        return knife;
    }

    private static void Cover(Scene scene, Vector3 face)
    {
        var wall = scene.Create("Captain's Wall");
        wall.Transform.Position = new Vector3(face.X, 0, face.Z + 0.3f);
        // Chest high: the captain's head and shoulders show over it, while a flat throw still strikes its face.
        Shapes.SolidBox("Wall", Concrete, new Vector3(0, 0.65f, 0), new Vector3(3.6f, 1.3f, 0.6f), wall);
        Shapes.Box("Coping", Coping, new Vector3(0, 1.35f, 0), new Vector3(3.8f, 0.12f, 0.75f), wall);
        for (var i = 0; i < 3; i++)
            Shapes.Make("Sandbag", PrimitiveMesh.Capsule, Color.FromHex("#a88a57"), new Vector3(-1.2f + i * 1.2f, 0.18f, -0.55f),
                new Vector3(0.34f, 0.17f, 0.3f), wall, new Vector3(0, 0, 90), shadow: true);
    }

    // A button that slides the panel out and starts its throw.
    private static void Choice(SceneObject group, string name, float y, string caption, OptionsUI panel, Action choose)
    {
        var button = new Button { Caption = caption, Size = new Vector2(820, 140), FontSize = 58, Sprite = Assets.Sprites.Get(new RoundButton()) };
        UiParts.Element(group, name, new Vector3(0, y, 0), button);
        button.OnClick(panel.DeactiveOptionsBg);
        button.OnClick(choose);
    }
}
