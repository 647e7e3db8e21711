/*
 * Dials on the phone's number pad by tapping its keys on screen and checks what is entered,
 * accepted or refused. Run must come first in a test, because loading the level is what fills the
 * phone field that the typing helpers use. Typing turns characters into key taps, and the tests
 * then read the pad's texts and panels and the runtime's log.
 */
using Farshot.Content.Templates.Choices;
using Farshot.Engine.Hosting;
using Farshot.Game.Choices;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Choices;

public class DialPadTests : GameTest
{
    /// <summary>
    /// The order must match that of the phone's keys, since a character's index here picks the key:
    /// '0' is at 10.
    /// </summary>
    private const string Keys = "123456789*0#";

    private Phone _phone = null!;

    private HeadlessHost Run() => Play([PhoneFixture.Level(p => _phone = p, dialling: true)]);

    private void Type(HeadlessHost run, string digits)
    {
        foreach (var digit in digits) Press(run, _phone.Keys[Keys.IndexOf(digit)]);
    }

    private static void Press(HeadlessHost run, Engine.Core.Component button)
    {
        var at = PhoneFixture.At(button);
        run.Tap(at.X, at.Y);
        // Gives the tap time to act before the next one, so that repeated digits such as 555 count
        // separately.
        run.RunFor(0.4);
    }

    [Fact]
    public void The_keys_are_named_and_labelled_and_the_number_to_dial_is_shown()
    {
        Run();
        Assert.Equal(Keys.Select(k => k.ToString()), _phone.Keys.Select(k => k.Object.Name));
        Assert.Equal(Keys.Select(k => k.ToString()), _phone.Keys.Select(k => k.Transform.GetChild(0).Object.RequireComponent<Engine.Ui.Text>().Value));
        Assert.Equal(PhoneFixture.Number, _phone.Pad.fixedNumberText.Value);
        Assert.Equal("Call to Chaper", _phone.Pad.callToChaperText.Value);
    }

    /// <summary>
    /// The entry holds ten characters, so the twelve keys typed in turn stop at '*'. Six deletions
    /// on four digits leave it empty without failing, and calling with nothing entered is refused
    /// like a wrong number.
    /// </summary>
    [Theory]
    [InlineData(PhoneFixture.Number, 0, PhoneFixture.Number, true)]
    [InlineData("5550124", 0, "5550124", false)]
    [InlineData("", 0, "", false)]
    [InlineData("55501234", 1, PhoneFixture.Number, true)]
    [InlineData("5550", 6, "", false)]
    [InlineData("123456789*0#", 0, "123456789*", false)]
    [InlineData("*#", 0, "*#", false)]
    public void The_call_accepts_only_the_number_shown(string typed, int backs, string entered, bool accepted)
    {
        var run = Run();
        Type(run, typed);
        for (var i = 0; i < backs; i++) Press(run, _phone.Back);
        Assert.Equal(entered, _phone.Pad.enterText.Value);

        Press(run, _phone.Call);

        Assert.Equal(!accepted, _phone.Pad.dialogErrorPanel.ActiveSelf);
        Assert.Equal(accepted ? 1 : 0, run.Runtime.Log.Count(NumberPad.AcceptedLine));
        run.RunFor(1);
        Assert.Equal(accepted, _phone.Pad.callingPanel.ActiveSelf);
    }

    [Fact]
    public void Closing_the_error_dialog_clears_the_number_so_the_right_one_can_be_dialled()
    {
        var run = Run();
        Type(run, "999");
        Press(run, _phone.Call);
        Press(run, _phone.CloseError);

        Assert.False(_phone.Pad.dialogErrorPanel.ActiveSelf);
        Assert.Equal("", _phone.Pad.enterText.Value);
        Type(run, PhoneFixture.Number);
        Press(run, _phone.Call);
        Assert.Equal(1, run.Runtime.Log.Count(NumberPad.AcceptedLine));
    }

    [Fact]
    public void An_accepted_call_hides_the_phone_4_4_s_after_the_press()
    {
        var run = Run();
        Type(run, PhoneFixture.Number);
        Press(run, _phone.Call);
        // Press has already run 0.4 s, so the two checks fall at about 4.0 s and 4.6 s, on either
        // side of the 4.4 s.
        run.RunFor(3.6);
        Assert.True(_phone.Root.ActiveSelf);
        run.RunFor(0.6);
        Assert.False(_phone.Root.ActiveSelf);
    }
}
