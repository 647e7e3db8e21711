using Farshot.Content.Templates.Common;
using Farshot.Content.Templates.Duel;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>
/// The stage: first the sound and ads services and the light, and once every view is placed, the yard around them.
/// Nothing is wired to them, so it hands nothing on.
/// </summary>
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
    }

    /// <summary>Lays the yard out in the level's look, keeping every view's line to what it looks at clear.</summary>
    public static void Dress(Scene scene, LevelLook look, DuelViews views) =>
        scene.Add(SceneryTemplate.Build(look.Ground, look.PropSeed, views.Sights).Root);
}
