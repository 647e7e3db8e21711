using Farshot.Content.Scenes.MainMission;
using Farshot.Engine.Core;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>
/// A duel built by the content's own phases, so a change to a template or a phase reaches the game tests. It is
/// composed as <see cref="MainMissionScene"/> composes a level, then set where the intro hands over: the main view
/// on and the intro view off, so the intro's move never hands over in the middle of a test.
/// </summary>
public static class DuelFixture
{
    /// <summary>A build-list entry holding a duel; <paramref name="built"/> hears of each build, before anything goes live.</summary>
    public static SceneDefinition Level(string name, Action<DuelScene>? built = null, DuelTuning? tuning = null) =>
        new(name, ctx =>
        {
            var duel = Build(ctx.Scene, tuning ?? TestLevel.Duel);
            built?.Invoke(duel);
        });

    /// <summary>Fills <paramref name="scene"/> with a duel, for fixtures that build on it.</summary>
    public static DuelScene Build(Scene scene, DuelTuning tuning)
    {
        StagePhase.Build(scene, TestLevel.Look);
        var duel = DuelPhase.Build(scene, tuning);
        var intro = IntroPhase.Build(duel);
        StagePhase.Dress(scene, TestLevel.Look, duel.Views);
        duel.Views.Intro.SetActive(false);
        duel.Views.Main.SetActive(true);

        return new DuelScene(
            duel.Mission,
            duel.Ui,
            duel.Mission.Object.RequireComponent<CameraHandler>(),
            duel.Player,
            Single<Enemy>(scene),
            duel.Mission.powerBar3D.RequireComponent<BarMeter>(),
            Single<FarshotSoundManager>(scene),
            intro.Director);
    }

    private static T Single<T>(Scene scene) where T : class =>
        scene.Roots.SelectMany(r => r.SelfAndDescendants()).Select(o => o.GetComponent<T>()).OfType<T>().Single();
}
