using Farshot.Content.Templates.Common;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>The first phase: the sound and ads services, the light and the yard. Nothing later is wired to them, so it hands nothing on.</summary>
public static class StagePhase
{
    /// <summary>Adds the stage to <paramref name="scene"/> in the level's look.</summary>
    public static void Build(Scene scene, LevelLook look)
    {
        scene.Add(SoundServiceTemplate.Build().Root);
        AdServiceTemplate.AddTo(scene);
        scene.Create("Lighting").AddComponent(new SceneLighting
        {
            SkyTop = look.SkyTop,
            SkyHorizon = look.SkyHorizon,
            Fog = look.SkyHorizon,
            FogDistance = 85,
            Ambient = look.Ambient,
        });
        scene.Add(SceneryTemplate.Build(look.Ground, look.PropSeed).Root);
    }
}
