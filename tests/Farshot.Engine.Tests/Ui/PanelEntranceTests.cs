/*
 * Checks that a PanelEntrance shrinks its panel to nothing when shown, holds it there, then grows
 * it back to the scale it had. The single test drives a UiFixture through scripted clicks and
 * timed runs, hiding the panel before the start so that the first show happens under test control.
 * It then hides and shows the panel again to prove that the entrance replays.
 */
using System.Numerics;
using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Tests.Ui;

public class PanelEntranceTests
{
    [Fact]
    public void A_shown_panel_takes_no_press_until_its_hold_is_over_then_grows_to_its_own_scale_and_takes_them()
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var panel = canvas.AddChild("Panel", new Vector3(540, 960, 0));
        // A scale other than 1 lets the later checks tell the panel's own scale from a plain full
        // size.
        panel.Transform.LocalScale = new Vector3(0.9f);
        var entrance = panel.AddComponent(new PanelEntrance());
        // Centred on the panel's origin: where every child of a panel shrunk to nothing would sit.
        var retry = UiFixture.AddButton(panel, "Retry", 0, 0);
        var presses = 0;
        retry.OnClick(() => presses++);
        panel.SetActive(false);
        ui.Start();

        panel.SetActive(true);
        ui.Input.Click(ui.Input.Clock + 0.2, 540, 960);
        ui.RunScript();
        Assert.Equal(0, presses);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);

        ui.RunSeconds(entrance.Hold + PanelEntrance.GrowTime);
        Assert.Equal(new Vector3(0.9f), panel.Transform.LocalScale);
        ui.Input.Click(ui.Input.Clock + 0.1, 540, 960);
        ui.RunScript();
        Assert.Equal(1, presses);

        panel.SetActive(false);
        panel.SetActive(true);
        Assert.Equal(Vector3.Zero, panel.Transform.LocalScale);
        ui.RunSeconds(entrance.Hold + PanelEntrance.GrowTime);
        Assert.Equal(new Vector3(0.9f), panel.Transform.LocalScale);
    }
}
