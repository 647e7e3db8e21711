/*
 * Checks the order in which UiDrawOrder lists elements, back to front, for a scene with two root
 * canvases and one nested canvas.
 */
using Farshot.Engine.Ui;

namespace Farshot.Engine.Tests.Ui;

public class UiDrawOrderTests
{
    [Fact]
    public void Elements_are_collected_by_canvas_order_then_depth_first()
    {
        var ui = new UiFixture();
        var top = ui.AddCanvas("Top", sortOrder: 2);
        var bottom = ui.AddCanvas("Bottom", sortOrder: -1);
        var topBack = top.AddComponent(new Image());
        var panel = top.AddChild("Panel");
        var panelImage = panel.AddComponent(new Image());
        var panelText = panel.AddChild("Label").AddComponent(new Text());
        var topFront = top.AddChild("Front").AddComponent(new Image());
        var bottomImage = bottom.AddChild("Sky").AddComponent(new RawImage());
        // The nested canvas has its own sort order, so its popup leaves the Top run and sorts by
        // 0, between Bottom at -1 and Top at 2. Within Top, an object's own image comes before its
        // children, and siblings keep the order they were added.
        var nested = panel.AddChild("Nested");
        nested.AddComponent(new Canvas { SortOrder = 0 });
        var nestedImage = nested.AddChild("Popup").AddComponent(new Image());
        ui.Start();

        var order = new UiDrawOrder();
        order.Walk(ui.Runtime);

        Assert.Equal(new UiElement[] { bottomImage, nestedImage, topBack, panelImage, panelText, topFront }, order.Elements);
    }
}
