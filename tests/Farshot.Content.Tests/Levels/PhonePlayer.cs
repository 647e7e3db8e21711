using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Ui;
using Farshot.Game.Choices;

namespace Farshot.Content.Tests.Levels;

/// <summary>A player with the phone: draws the unlock pattern with the finger, reads the number on the screen and dials it.</summary>
internal sealed class PhonePlayer(HeadlessHost run)
{
    /// <summary>Dots from the start dot along the top row and down the last column: five connections.</summary>
    public static readonly int[] Pattern = [1, 2, 3, 4, 8, 12];

    private static Vector2 At(Component element) => new(element.Transform.Position.X, element.Transform.Position.Y);

    /// <summary>Taps a button of the choice panel's group once the panel has come to rest.</summary>
    public void Choose(int group, string choice)
    {
        run.RunUntil(() => OptionsUI.instance is { } panel && panel.options[group].ActiveSelf && panel.optionsBg.Transform.Position.Y == 0f);
        // A player reads the choices before pressing one.
        run.RunFor(1);
        Tap(OptionsUI.instance!.options[group].Transform.Find(choice)!.Object.RequireComponent<Button>());
    }

    /// <summary>Waits for the phone to stop sliding, then draws <paramref name="dots"/> in one stroke.</summary>
    public void Unlock(params int[] dots)
    {
        var phone = OptionsUI.instance!.cellPhone!;
        run.RunUntil(() => phone.ActiveSelf && phone.Transform.LocalPosition.X == 0f);
        var grid = phone.GetComponentInChildren<ItemDragHandler>()!.grid;
        var path = dots.Select(n => At(grid[n - 1].RequireComponent<Image>())).ToArray();
        var input = run.Input;
        var t = input.Clock;
        input.Down(t, path[0].X, path[0].Y);
        for (var i = 1; i < path.Length; i++)
        {
            var steps = (int)MathF.Ceiling(Vector2.Distance(path[i - 1], path[i]) / 20f);
            for (var s = 1; s <= steps; s++)
            {
                t += run.FrameTime;
                var at = Vector2.Lerp(path[i - 1], path[i], s / (float)steps);
                input.Move(t, at.X, at.Y);
            }
        }
        input.Up(t + run.FrameTime, path[^1].X, path[^1].Y);
        run.RunFor(t - input.Clock + 3 * run.FrameTime);
    }

    /// <summary>Waits for the dial pad, types <paramref name="number"/> (the one shown when null) and presses call.</summary>
    public void Dial(string? number = null)
    {
        var phone = OptionsUI.instance!.cellPhone!;
        var pad = phone.GetComponentInChildren<NumberPad>()!;
        run.RunUntil(() => pad.Object.ActiveInHierarchy && pad.dailPanel.Transform.GetChild(0).LocalScale.X == 1f);
        foreach (var digit in number ?? pad.fixedNumberText.Value)
            Tap(pad.dailPanel.Transform.Find(digit.ToString())!.Object.RequireComponent<Button>());
        Tap(pad.Object.Transform.Find("Call")!.Object.RequireComponent<Button>());
    }

    /// <summary>Waits for the helicopter's tap-to-jump control to come to rest and taps it.</summary>
    public void JumpAboard()
    {
        var helicaptor = run.Runtime.FindFirst<Helicaptor>()!;
        var control = helicaptor.taptoJumpButton;
        run.RunUntil(() => control.ActiveSelf && MathF.Abs(control.Transform.LocalPosition.X) < 1f, maxGameSeconds: 20);
        run.RunFor(1.4);
        Tap(control.RequireComponent<Button>());
    }

    /// <summary>Taps <paramref name="button"/> where it shows.</summary>
    public void Tap(Button button)
    {
        var at = At(button);
        run.Tap(at.X, at.Y);
        run.RunFor(0.3);
    }
}
