using System.Numerics;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Animation;
using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;
using Farshot.Game.Shell;

namespace Farshot.Content.Scenes;

/// <summary>Build index 0: the title card shown while the stored level comes up.</summary>
public static class LoadingScene
{
    /// <summary>The loading screen's sky at its top; the desktop's first card, shown before any scene is built, uses it too.</summary>
    public static readonly Color SkyTop = Color.FromHex("#1d2b53");

    /// <summary>The loading screen's sky at the horizon.</summary>
    public static readonly Color SkyHorizon = Color.FromHex("#7e2553");

    /// <summary>Fills the loading scene.</summary>
    public static void Build(SceneBuildContext ctx)
    {
        var scene = ctx.Scene;
        scene.Add(SoundServiceTemplate.Build().Root);
        AdServiceTemplate.AddTo(scene);
        scene.Create("Loader").AddComponent(new LoadingMainu());
        var camera = scene.Create("Main Camera");
        camera.Transform.Position = new Vector3(0, 2, -6);
        camera.AddComponent(new Camera { IsMain = true, FieldOfView = 50 });
        scene.Create("Lighting").AddComponent(new SceneLighting
        {
            SkyTop = SkyTop,
            SkyHorizon = SkyHorizon,
        });

        var canvas = scene.Create("Canvas");
        canvas.AddComponent(new Canvas());
        var title = canvas.AddChild("Title", new Vector3(540, 1160, 0));
        title.AddComponent(new Text { Value = "FARSHOT", FontSize = 190, Bold = true, Size = new Vector2(1000, 240), Color = Color.FromHex("#ffd166"), Outline = true });
        var loading = canvas.AddChild("Loading", new Vector3(540, 760, 0));
        loading.AddComponent(new Text { Value = "Loading...", FontSize = 64, Size = new Vector2(800, 90) });

        // The bar fills over the loading scene's wait; it is only a picture of the wait, nothing waits on it.
        var track = canvas.AddChild("Loading Track", new Vector3(540, 640, 0));
        track.AddComponent(new Image { Color = Color.Black.WithAlpha(0.4f), Size = new Vector2(720, 36), CornerRadius = 18 });
        var fill = canvas.AddChild("Loading Fill", new Vector3(180, 640, 0));
        fill.AddComponent(new Image { Color = Color.FromHex("#ffd166"), Size = new Vector2(720, 36), Pivot = new Vector2(0, 0.5f), CornerRadius = 18 });
        var clip = new KeyframeClip(WrapMode.Once);
        clip.AddTrack(fill.Transform, TrackProperty.LocalScale, Interpolation.Linear)
            .AddKey(0, new Vector3(0, 1, 1))
            .AddKey(LoadingMainu.Wait, Vector3.One);
        fill.AddComponent(new SimpleAnimation { Clip = clip, PlayWhenActive = true });
    }
}
