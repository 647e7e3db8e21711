/*
 * Builds panels from layouts and checks that the result starts inactive and that its buttons can
 * be reached both through the returned panel and as named children of its object. One test uses a
 * layout with its buttons, the other a copy without them to provoke the failed lookup.
 */
using Farshot.Content.Templates.Common;
using Farshot.Engine.Core;

namespace Farshot.Content.Tests.Templates;

public class PanelTemplateTests
{
    [Fact]
    public void The_layouts_buttons_are_made_under_their_names_beside_the_main_button_named_after_its_caption()
    {
        var panel = PanelTemplate.Build(new SceneObject("Canvas"), "Level Fail Panel", PanelLayout.Arena, won: false, "You were caught!", "RETRY");

        Assert.False(panel.Object.ActiveSelf);
        Assert.Same(panel.Main.Object, panel.Object.Transform.Find("RETRY")!.Object);
        Assert.Same(panel.Button("Random Level").Object, panel.Object.Transform.Find("Random Level")!.Object);
        // The button is looked up by its object name; the caption shown on it is a separate,
        // upper-case text.
        Assert.Equal("RANDOM LEVEL", panel.Button("Random Level").Caption);
        Assert.Same(panel.Button("Privacy").Object, panel.Object.Transform.Find("Privacy")!.Object);
    }

    [Fact]
    public void Asking_for_a_button_the_layout_lacks_names_the_panel_and_the_button()
    {
        // The with expression copies the layout, so the shared Mission value keeps its buttons.
        var panel = PanelTemplate.Build(new SceneObject("Canvas"), "Level Complete Panel", PanelLayout.Mission with { Buttons = [] }, won: true, "She is safe!", "NEXT");

        var error = Assert.Throws<KeyNotFoundException>(() => panel.Button("Privacy"));

        Assert.Contains("\"Level Complete Panel\"", error.Message);
        Assert.Contains("\"Privacy\"", error.Message);
    }
}
