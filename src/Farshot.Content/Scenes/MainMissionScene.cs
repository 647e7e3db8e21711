using System.Numerics;
using Farshot.Content.Templates;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Content.Scenes;

/// <summary>Builds a main mission level: the setting, the views and the HUD.</summary>
public static class MainMissionScene
{
    /// <summary>Fills a main mission scene with the given tuning.</summary>
    public static void Build(SceneBuildContext ctx, MainMissionLevel level)
    {
        var scene = ctx.Scene;
        scene.Create("Lighting").AddComponent(new SceneLighting { SkyTop = level.SkyTop, SkyHorizon = level.SkyHorizon });
        scene.Add(Setting.Build(level));

        var camera = scene.Create("Main Camera");
        camera.Transform.Position = new Vector3(-1.6f, 2.1f, -4.2f);
        camera.Transform.LookAt(new Vector3(0.3f, 1.2f, 6f));
        camera.AddComponent(new Camera { IsMain = true, FieldOfView = 55 });

        var canvas = scene.Create("Canvas");
        canvas.AddComponent(new Canvas());
        var levelNumber = canvas.AddChild("Level Number", new Vector3(540, 1800, 0));
        levelNumber.AddComponent(new Text { Value = "Level 1", FontSize = 80, Bold = true, Size = new Vector2(600, 110), Outline = true });
    }
}
