using Farshot.Engine.Hosting;
using Farshot.Engine.Ui;
using Farshot.Game.Choices;
using Farshot.Game.Duel;

namespace Farshot.Content.Tests.Levels;

/// <summary>What a player does when a level opens with the helicopter: wait for the choice panel, then press one of its two choices.</summary>
internal static class HelicopterOpening
{
    public const string JumpOut = "Jump Out";
    public const string Bomb = "Bomb";

    /// <summary>Waits for the panel to come to rest with the helicopter's group and taps <paramref name="choice"/>.</summary>
    public static void Choose(HeadlessHost run, string choice = JumpOut)
    {
        run.RunUntil(() => OptionsUI.instance is { } panel && panel.options[0].ActiveSelf && panel.optionsBg.Transform.Position.Y == 0f);
        // A player reads the choices before pressing one.
        run.RunFor(1);
        var button = OptionsUI.instance!.options[0].Transform.Find(choice)!.Object.RequireComponent<Button>();
        var at = button.Transform.Position;
        run.Tap(at.X, at.Y);
    }

    // The hero registers when he first comes out, so a hero of an earlier run does not count.
    private static bool HeroIsOut(HeadlessHost run) => Player.instance is { Object: { Runtime: var r, ActiveInHierarchy: true } } && r == run.Runtime;

    /// <summary>Jumps out when the hero is still aboard; does nothing once he is out.</summary>
    public static void JumpOutIfAboard(HeadlessHost run)
    {
        if (HeroIsOut(run)) return;
        Choose(run);
        run.RunUntil(() => HeroIsOut(run), maxGameSeconds: 5);
    }
}
