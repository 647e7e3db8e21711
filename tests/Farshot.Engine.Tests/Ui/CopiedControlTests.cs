/*
 * Copies a menu whose controls already have listeners and checks whom the copies report to. A
 * listener on a component inside the copied tree must be redirected to the copy's own component,
 * while one outside the tree stays shared. MenuWithControls builds and starts the scene; each test
 * then copies the menu, scripts the input and reads the counters.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Input;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Tests.Ui;

public class CopiedControlTests
{
    // A menu canvas whose button and field report to a counter on the menu's root and to one outside the menu.
    private static (UiFixture Ui, SceneObject Menu, PressCounter Own, PressCounter Outside) MenuWithControls()
    {
        var ui = new UiFixture();
        var outside = ui.AddCanvas("Elsewhere").AddComponent<PressCounter>();
        var menu = ui.AddCanvas("Menu");
        var own = menu.AddComponent<PressCounter>();
        var ok = UiFixture.AddButton(menu, "Ok", 300, 400);
        ok.OnClick(own.Press);
        ok.OnClick(outside.Press);
        var name = menu.AddChild("Name", new Vector3(300, 800, 0)).AddComponent(new InputField { Size = new Vector2(400, 100) });
        name.OnValueChanged(own.Changed);
        ui.Start();
        return (ui, menu, own, outside);
    }

    /// <summary>
    /// The copy sits 500 to the right, so its button is at 800 and the template's at 300. Two
    /// clicks on the copy and one on the template give 2 and 1, and the shared outside counter gets
    /// all 3.
    /// </summary>
    [Fact]
    public void A_copied_button_calls_the_copys_behaviour_and_the_template_keeps_calling_its_own()
    {
        var (ui, menu, own, outside) = MenuWithControls();
        var copy = ui.Runtime.Copy(menu, new Vector3(500, 0, 0), Quaternion.Identity);

        ui.Input.Click(0.1, 800, 400).Click(0.3, 800, 400).Click(0.5, 300, 400);
        ui.RunScript();

        Assert.Equal(2, copy.GetComponent<PressCounter>()!.Presses);
        Assert.Equal(1, own.Presses);
        Assert.Equal(3, outside.Presses);
    }

    [Fact]
    public void A_copied_input_field_reports_its_value_to_the_copys_behaviour()
    {
        var (ui, menu, own, _) = MenuWithControls();
        var copy = ui.Runtime.Copy(menu, new Vector3(500, 0, 0), Quaternion.Identity);

        // The click selects the copy's field, at 300 + 500, so the key goes there and not to the
        // template's.
        ui.Input.Click(0.1, 800, 800).Press(0.3, Key.Q);
        ui.RunScript();

        Assert.Equal(new[] { "Q" }, copy.GetComponent<PressCounter>()!.Values);
        Assert.Empty(own.Values);
    }
}
