using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Ui;
using Farshot.Game.Choices;
using Farshot.Game.SaveGirl;
using Farshot.Game.Sniper;

namespace Farshot.Content.Tests.Levels;

/// <summary>
/// Every level's UI, with its sliding parts put where they stop when shown, lies inside the 9:16 picture with a
/// margin: a panel, button or caption that a level adds past the edge fails here.
/// </summary>
public sealed class PanelFitTests
{
    /// <summary>Logical pixels kept clear between anything shown and the picture's edge.</summary>
    private const float Margin = 24f;

    [Theory]
    [MemberData(nameof(SceneBuildTests.BuildIndices), MemberType = typeof(SceneBuildTests))]
    public void Every_panel_button_and_caption_of_a_level_lies_inside_the_picture(int buildIndex)
    {
        using var run = LevelRun.Start(seed: 1, startIndex: buildIndex);
        var objects = run.Runtime.Scenes.Active.Roots.SelectMany(r => r.SelfAndDescendants()).ToList();
        ShowSlides(objects);

        var outside = objects.SelectMany(o => o.GetComponents<UiElement>())
            .Where(Checked)
            .Select(e => (Element: e, Rect: e.ScreenRect))
            .Where(x => x.Rect.Min.X < Margin || x.Rect.Min.Y < Margin
                || x.Rect.Min.X + x.Rect.Size.X > Canvas.Width - Margin || x.Rect.Min.Y + x.Rect.Size.Y > Canvas.Height - Margin)
            .Select(x => $"{Path(x.Element.Object)} at {x.Rect.Min} size {x.Rect.Size}")
            .ToList();

        Assert.True(outside.Count == 0, $"Scene {buildIndex}:\n" + string.Join("\n", outside));
    }

    // Sliding parts rest off screen until they are shown; put each where its slide ends.
    private static void ShowSlides(List<SceneObject> objects)
    {
        foreach (var o in objects)
        {
            if (o.GetComponent<OptionsUI>() is { } choices)
            {
                choices.optionsBg.Transform.Position = choices.optionsBg.Transform.Position with { Y = 0 };
                if (choices.cellPhone is { } phone) SlideX(phone);
            }
            if (o.GetComponent<Helicaptor>() is { } helicopter) SlideX(helicopter.taptoJumpButton);
            if (o.GetComponent<SaveGirlPlayer>() is { } hero)
            {
                SlideX(hero.taptoJumpButton);
                SlideX(hero.OptionsUI.Transform.GetChild(2).Object);
            }
            if (o.GetComponent<ScopeController>() is { } scope) SlideX(scope.holdtoaimHelp);
        }
    }

    private static void SlideX(SceneObject slide) => slide.Transform.LocalPosition = slide.Transform.LocalPosition with { X = 0 };

    // Full-width and full-height parts (backdrops, bars, the scope's ring) run to the edge by design; a part shrunk to
    // nothing shows nothing; a text with nothing to say takes no room.
    private static bool Checked(UiElement element)
    {
        var (_, size) = element.ScreenRect;
        if (size.X <= 0 || size.Y <= 0) return false;
        if (size.X >= Canvas.Width || size.Y >= Canvas.Height) return false;
        return element is not Text { Value.Length: 0 };
    }

    private static string Path(SceneObject o)
    {
        var names = new List<string>();
        for (var t = o.Transform; t is not null; t = t.Parent) names.Add(t.Object.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
