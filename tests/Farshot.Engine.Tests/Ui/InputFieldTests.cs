/*
 * Types into an input field through scripted clicks and key presses, and checks both its value and
 * the changes it reports. Fixture sets up the field, a button to move the selection to, and a list
 * that collects each reported value. The last test needs no scene, since it only sets properties.
 */
using System.Numerics;
using Farshot.Engine.Input;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Tests.Ui;

public class InputFieldTests
{
    /// <summary>
    /// A limit of 0 does not block typing: the test that relies on this default still enters a
    /// letter.
    /// </summary>
    private static (UiFixture Ui, InputField Field, List<string> Changes) Fixture(int characterLimit = 0)
    {
        var ui = new UiFixture();
        var canvas = ui.AddCanvas("Canvas");
        var field = canvas.AddChild("Name", new Vector3(540, 960, 0))
            .AddComponent(new InputField { Size = new Vector2(600, 100), CharacterLimit = characterLimit });
        UiFixture.AddButton(canvas, "Ok", 540, 600);
        var changes = new List<string>();
        field.OnValueChanged(changes.Add);
        return (ui.Start(), field, changes);
    }

    /// <summary>
    /// Backspace removes the 7, so Z, B and C fill the field to four characters. D no longer fits
    /// and Enter adds nothing, and neither may report a change.
    /// </summary>
    [Fact]
    public void A_selected_field_takes_letters_digits_and_backspace_up_to_its_limit()
    {
        var (ui, field, changes) = Fixture(characterLimit: 4);

        ui.Input.Click(0.1, 540, 960)
            .Press(0.3, Key.A).Press(0.4, Key.Digit7).Press(0.5, Key.Backspace)
            .Press(0.6, Key.Z).Press(0.7, Key.B).Press(0.8, Key.C).Press(0.9, Key.D).Press(1.0, Key.Enter);
        ui.RunScript();

        Assert.Equal("AZBC", field.Value);
        Assert.Equal(new[] { "A", "A7", "A", "AZ", "AZB", "AZBC" }, changes);
    }

    [Fact]
    public void Keys_do_nothing_once_something_else_is_selected()
    {
        var (ui, field, changes) = Fixture();

        ui.Input.Click(0.1, 540, 960).Press(0.3, Key.Q).Click(0.5, 540, 600).Press(0.8, Key.W);
        ui.RunScript();

        Assert.Equal("Q", field.Value);
        Assert.Equal(new[] { "Q" }, changes);
    }

    [Fact]
    public void Bad_values_and_limits_are_refused_and_keep_the_value()
    {
        // The limit is set before the value, so ABC is checked against 3. Afterwards a limit of 2
        // is refused because the value already has three characters.
        var field = new InputField { CharacterLimit = 3, Value = "ABC" };

        Assert.Throws<ArgumentException>(() => field.Value = "ABCD");
        Assert.Throws<ArgumentOutOfRangeException>(() => field.CharacterLimit = 2);
        Assert.Throws<ArgumentOutOfRangeException>(() => field.CharacterLimit = -1);
        Assert.Equal("ABC", field.Value);
        Assert.Equal(3, field.CharacterLimit);
    }
}
