/*
 * Plays build index 1 of the content's scene list and watches the Helicaptor through its public
 * state, the log and the UI singletons. One test times the arrival, from engine fade to choice
 * panel. The other two send a boarding key and a pick-up at moments when they must not win the
 * level or move the helicopter.
 */
using Farshot.Content;
using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Duel;
using Farshot.Game.Shell;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Choices;

// Level 1 as the content builds it: the helicopter arrives, runs down and offers its two choices.
public class HelicopterTests : GameTest
{
    private HeadlessHost Run() => Play(BuildList.Scenes, buildIndex: 1);

    private static Helicaptor Helicopter(HeadlessHost run) => run.Runtime.FindFirst<Helicaptor>()!;

    [Fact]
    public void After_the_arrival_the_engine_fades_out_in_two_seconds_while_the_rotor_turns_on_and_the_panel_opens_four_seconds_later()
    {
        var run = Run();
        var helicopter = Helicopter(run);
        var sound = helicopter.helicaptorSound!;
        run.RunUntil(() => helicopter.isRotating, maxGameSeconds: 10);
        // The rotor flag comes on one second after the arrival, so the arrival is reckoned back
        // from it. The panel is then due three seconds after this point.
        var arrived = run.Now - 1;
        Assert.Equal(1f, sound.Volume);
        Assert.Equal(200f, helicopter.Speed, 0);

        run.RunFor(1.9);
        // The fade starts here at full volume and lasts two seconds, so after 1.9 s about 1 - 1.9
        // / 2 = 0.05 is left. By 2.05 s the sound has stopped.
        Assert.InRange(sound.Volume, 0.01f, 0.1f);
        run.RunFor(0.15);
        Assert.False(sound.IsPlaying);
        var turn = helicopter.MainRotator.LocalRotation;
        run.Frame();
        Assert.NotEqual(turn, helicopter.MainRotator.LocalRotation);

        run.RunUntil(() => OptionsUI.instance!.options[0].ActiveSelf, maxGameSeconds: 5);
        Timing.AssertAt(arrived + 4, run.Now);
        Assert.True(run.Runtime.Log.Contains(Milestones.ChoicePanel(0)));
    }

    [Fact]
    public void The_key_for_the_boarding_does_nothing_while_the_hero_is_still_aboard()
    {
        var run = Run();
        // Stamped with the current input clock, so the key arrives as soon as the run goes on.
        run.Input.Press(run.Input.Clock, Key.J);
        run.RunFor(3);

        Assert.False(UiManager.instance!.levelCompletedPanel.ActiveSelf);
        Assert.False(run.Runtime.Log.Contains(Milestones.LevelWon));
    }

    [Fact]
    public void The_pick_up_outside_the_choice_phase_only_stops_the_helicopter_s_animation()
    {
        var run = Run();
        var helicopter = Helicopter(run);
        // Set down: the rotor winds down and the arrival has played to its end.
        var arrival = helicopter.Transform.Parent!.Object.RequireComponent<SimpleAnimation>();
        run.RunUntil(() => helicopter.isRotating && !arrival.IsPlaying, maxGameSeconds: 10);
        var at = helicopter.Transform.Position;
        // Started directly as a sequence, without a choice having been made. Seven seconds then
        // leave time for a flight or a jump button to show up if either were triggered.
        helicopter.StartSequence(helicopter.PickupPlayer());
        run.RunFor(7);

        Assert.False(helicopter.Object.RequireComponent<SimpleAnimation>().Enabled);
        Assert.False(helicopter.taptoJumpButton.ActiveSelf);
        Assert.Equal(at, helicopter.Transform.Position);
        Assert.Equal(0f, helicopter.helicaptorSound!.Volume);
    }
}
