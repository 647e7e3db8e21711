using System.Numerics;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Core;
using Farshot.Engine.Rendering;
using Farshot.Game.Choices;
using Farshot.Game.Duel;

namespace Farshot.Content.Tests.Levels;

public sealed class OpeningTests
{
    public static TheoryData<int> MainLevels()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < BuildList.Entries.Count; i++)
            if (BuildList.Entries[i].Kind == LevelKind.MainMission) data.Add(i);
        return data;
    }

    // From where each view rests as the level is built, the nearest of the actors to its centre line is what it looks
    // at; no prop of the yard may stand between the two.
    [Theory]
    [MemberData(nameof(MainLevels))]
    public void No_prop_of_the_yard_stands_between_a_view_and_what_it_looks_at(int level)
    {
        using var run = LevelRun.Start(seed: 1, startIndex: level);
        var objects = run.Runtime.Scenes.Active.Roots.SelectMany(r => r.SelfAndDescendants()).ToList();
        var props = objects.Single(o => o.Name == "Scenery").Transform.Children.Select(c => c.Object).Where(o => o.Name != "Ground").ToList();
        var actors = objects.Where(o => o.GetComponent<Player>() is not null || o.GetComponent<Enemy>() is not null || o.GetComponent<Helicaptor>() is not null)
            .Select(o => o.Transform.Position + new Vector3(0, 1.1f, 0)).ToList();
        var checkedViews = 0;

        foreach (var view in objects.Where(o => o.GetComponent<Camera>() is not null))
        {
            var (from, ahead) = (view.Transform.Position, view.Transform.Forward);
            var subject = actors.Where(a => Vector3.Dot(a - from, ahead) > 1f).OrderBy(a => OffLine(a, from, ahead)).Cast<Vector3?>().FirstOrDefault();
            if (subject is not { } to || OffLine(to, from, ahead) > 3f) continue;
            checkedViews++;
            var line = new SightLine(from, to);
            Assert.All(props, prop => Assert.False(line.IsBlockedBy(prop), $"level {level}: \"{prop.Name}\" stands between \"{view.Name}\" and {to}"));
        }
        Assert.True(checkedViews >= 3, $"level {level}: only {checkedViews} views look at an actor");
    }

    private static float OffLine(Vector3 point, Vector3 from, Vector3 ahead)
    {
        var along = Vector3.Dot(point - from, ahead);
        return Vector3.Distance(point, from + ahead * along);
    }

    // The Parts' own run-down of the rotor holds the choices 4 s from the arrival's first moment; its next-frame steps
    // add a few frames.
    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void The_first_choice_is_up_within_four_seconds_of_the_level_s_start(int level)
    {
        using var run = LevelRun.Start(seed: 3, startIndex: level);
        var start = run.Now;

        var shown = run.RunUntil(() => OptionsUI.instance is { } panel && panel.options[0].ActiveSelf, maxGameSeconds: 10);

        Assert.InRange(shown - start, 0, 4 + 4 * run.FrameTime);
    }
}
