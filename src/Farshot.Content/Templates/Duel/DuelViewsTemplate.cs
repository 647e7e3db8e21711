using System.Numerics;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;

namespace Farshot.Content.Templates.Duel;

/// <summary>The level's views: the intro, the main view over the hero's shoulder, the enemy's turn and the helicopter.</summary>
public static class DuelViewsTemplate
{
    /// <summary>Places the views for a duel at <paramref name="distance"/> metres; only the intro starts on.</summary>
    public static DuelViews Build(float distance)
    {
        var sights = new List<SightLine>();
        var main = View("Main Camera", new Vector3(1.25f, 2.25f, -3.3f), new Vector3(-0.3f, 1.1f, distance), 58, isMain: true, sights);
        var enemyTurn = View("Enemy Turn Camera", new Vector3(-1.25f, 2.25f, distance + 3.3f), new Vector3(0.3f, 1.1f, 0), 58, isMain: false, sights);
        var helicopter = View("Helicopter Camera", new Vector3(9f, 8f, -5f), new Vector3(0, 1f, distance * 0.5f), 50, isMain: false, sights);
        var intro = View("Intro Camera", new Vector3(1.3f, 1.8f, distance - 3.4f), new Vector3(0, 1.45f, distance), 50, isMain: false, sights);
        intro.RequireComponent<Camera>().Depth = -1;
        main.SetActive(false);
        enemyTurn.SetActive(false);
        helicopter.SetActive(false);
        return new DuelViews(intro, main, enemyTurn, helicopter, sights);
    }

    private static SceneObject View(string name, Vector3 at, Vector3 lookAt, float fieldOfView, bool isMain, List<SightLine> sights)
    {
        var view = new SceneObject(name);
        sights.Add(new SightLine(at, lookAt));
        view.Transform.Position = at;
        view.Transform.LookAt(lookAt);
        view.AddComponent(new Camera { FieldOfView = fieldOfView, IsMain = isMain });
        return view;
    }
}
