/*
 * Plays main missions from the choices to their ending and checks who falls, what is logged and
 * which panel opens. MissionRoute brings the run to the choices, and PhonePlayer then picks an
 * option and works the phone: unlock pattern first, then the number pad, then the jump. The bomb
 * test takes the helicopter opening instead. State is read from the static instances of the
 * running scene, so the waits on game time must come before the checks.
 */
using System.Numerics;
using Farshot.Engine.Hosting;
using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Shell;

namespace Farshot.Content.Tests.Levels;

public sealed class ChoicesPlaythroughTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(9)]
    public void The_phone_brings_the_helicopter_back_the_hero_jumps_aboard_and_next_moves_the_stored_level_on(int level)
    {
        using var run = LevelRun.Start(seed: 3, settingsJson: $$"""{ "level": {{level}}, "levelnumber": {{level}} }""");
        // The level is reached from the stored progress rather than a start index, so the test
        // must wait until its scene is active.
        run.RunUntil(() => run.Runtime.Scenes.Active.BuildIndex == level);
        MissionRoute.ToTheChoices(run);
        var phone = new PhonePlayer(run);

        phone.Choose(1, "Call Chopper");
        phone.Unlock(PhonePlayer.Pattern);
        // A wrong number comes first, to show that the call can still be made after the error. The
        // dialog has to be closed before dialling again, as it blocks the pad.
        phone.Dial("1234");
        Assert.True(run.Runtime.FindFirst<NumberPad>()!.dialogErrorPanel.ActiveSelf);
        phone.Tap(run.Runtime.FindFirst<NumberPad>()!.dialogErrorPanel.Transform.Find("Close")!.Object.RequireComponent<Engine.Ui.Button>());
        phone.Dial();
        phone.JumpAboard();
        run.RunUntil(() => UiManager.instance!.levelCompletedPanel.ActiveSelf, maxGameSeconds: 5);

        Assert.Contains(run.Runtime.Log.Lines, l => l.Text == Milestones.LevelWon);
        var helicopter = run.Runtime.FindFirst<Helicaptor>()!.Transform;
        // The hero must hang on the helicopter in the hierarchy, or it would fly off without him.
        Assert.Same(helicopter, Player.instance!.Transform.Parent);
        // Seated in the cabin's door, not hanging below it nor standing on it: hips low in the cabin, head under the rotor.
        var hips = helicopter.InverseTransformPoint(Player.instance.Transform.Find("Hips")!.Position);
        // Both points are taken in the helicopter's own space, so the ranges hold wherever it has
        // flown and however it is turned.
        var head = helicopter.InverseTransformPoint(Player.instance.Transform.Find("Head")!.Position);
        Assert.InRange(hips.Y, -0.5f, 0.2f);
        Assert.InRange(head.Y, 0.3f, 1.3f);
        Assert.False(UiManager.instance!.LevelfailedPanel.ActiveSelf);
        // The panel grows in, so the button's position is read only after the entrance is over; a
        // tap at an earlier position could miss.
        run.RunFor(PanelEntrance.DefaultHold + PanelEntrance.GrowTime);
        var next = UiManager.instance.levelCompletedPanel.Transform.Find("NEXT")!.Position;
        run.Tap(next.X, next.Y);
        run.RunUntil(() => run.Runtime.Scenes.Active.BuildIndex != level);
        // Both stored numbers move on by one: from 1 to 2 and from 9 to 10.
        Assert.Equal(level + 1, run.Runtime.Settings.GetInt(LevelFlow.LevelKey, 0));
        Assert.Equal(level + 1, run.Runtime.Settings.GetInt(LevelFlow.LevelNumberKey, 0));
    }

    [Fact]
    public void The_bomb_takes_the_hero_down_with_the_helicopter_and_fails_the_level()
    {
        using var run = LevelRun.Start(seed: 3, startIndex: 1);
        HelicopterOpening.Choose(run, HelicopterOpening.Bomb);
        run.RunUntil(() => UiManager.instance!.LevelfailedPanel.ActiveSelf, maxGameSeconds: 3);

        var helicaptor = run.Runtime.FindFirst<Helicaptor>();
        // The helicopter must be gone from the scene, not merely hidden or fallen.
        Assert.Null(helicaptor);
        Assert.Contains(run.Runtime.Log.Lines, l => l.Text == Milestones.LevelFailed);
        // A ragdoll part that is not kinematic is moved by physics, so this shows that the hero
        // has really dropped.
        Assert.All(Player.instance!.ragdoll, part => Assert.False(part.IsKinematic));
        Assert.Equal(1, run.Sound.CountOf("explosion"));
        Assert.Equal(Gamemanager.gameMode.TapOnTime, Gamemanager.instance!.CurrentMode);
    }

    [Theory]
    [InlineData("Drop Gun")]
    [InlineData("Shoot Guard")]
    public void At_the_hostage_the_captor_s_shot_or_the_guard_s_partner_fails_the_level(string choice)
    {
        using var run = LevelRun.Start(seed: 3, startIndex: 9);
        MissionRoute.ToTheChoices(run);
        new PhonePlayer(run).Choose(1, choice);
        run.RunUntil(() => UiManager.instance!.LevelfailedPanel.ActiveSelf, maxGameSeconds: 5);

        var girl = run.Runtime.FindFirst<GirlCharacter>()!;
        // "Drop Gun" costs the girl her life and "Shoot Guard" the hero's. The two checks below
        // use opposite values, so the test fails if both fall or if the wrong one does.
        var girlShot = choice == "Drop Gun";
        Assert.Equal(girlShot, girl.ragdoll.TrueForAll(p => !p.IsKinematic));
        Assert.Equal(!girlShot, Player.instance!.ragdoll.TrueForAll(p => !p.IsKinematic));
        Assert.Contains(run.Runtime.Log.Lines, l => l.Text == Milestones.LevelFailed);
        Assert.False(UiManager.instance!.levelCompletedPanel.ActiveSelf);
    }
    [Fact]
    public void The_unlocked_dots_come_back_and_the_wrong_number_dialog_holds_the_pad_until_it_is_closed()
    {
        using var run = LevelRun.Start(seed: 3, settingsJson: """{ "level": 1, "levelnumber": 1 }""");
        run.RunUntil(() => run.Runtime.Scenes.Active.BuildIndex == 1);
        MissionRoute.ToTheChoices(run);
        var phone = new PhonePlayer(run);
        phone.Choose(1, "Call Chopper");
        phone.Unlock(PhonePlayer.Pattern);
        var handler = OptionsUI.instance!.cellPhone!.GetComponentInChildren<ItemDragHandler>()!;
        // The pad is fetched while the phone may still be showing the dots; the wait below lasts
        // until it is on screen.
        var pad = OptionsUI.instance.cellPhone.GetComponentInChildren<NumberPad>()!;
        run.RunUntil(() => pad.Object.ActiveInHierarchy);
        // Half a second lets the dots finish any change of size before they are compared with full
        // scale.
        run.RunFor(0.5);
        Assert.All(handler.grid, dot => Assert.Equal(Vector3.One, dot.Transform.LocalScale));

        phone.Dial("1234");
        Assert.True(pad.dialogErrorPanel.ActiveSelf);
        // The key and the call button lie beneath the dialog's veil: pressing them changes nothing.
        phone.Tap(pad.dailPanel.Transform.Find("5")!.Object.RequireComponent<Button>());
        phone.Tap(pad.Object.Transform.Find("Call")!.Object.RequireComponent<Button>());
        // Had the 5 reached the pad, the text would read "12345"; had the call button, the log
        // check below would be the one to notice a number accepted.
        Assert.Equal("1234", pad.enterText.Value);
        Assert.DoesNotContain(run.Runtime.Log.Lines, l => l.Text == NumberPad.AcceptedLine);

        phone.Tap(pad.dialogErrorPanel.Transform.Find("Close")!.Object.RequireComponent<Button>());
        phone.Dial();
        // The calling panel proves that closing the dialog freed the pad and that the number
        // dialled next was taken whole, without the blocked 5.
        run.RunUntil(() => pad.callingPanel.ActiveSelf);
        Assert.False(pad.dialogErrorPanel.ActiveSelf);
    }
}
