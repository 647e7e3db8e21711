using System.Numerics;
using Farshot.Content.Templates.Choices;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Ui;

namespace Farshot.Game.Tests.Choices;

/// <summary>The content's phone, slid in and showing, on a canvas of its own with the sound service; driven by the pointer alone.</summary>
internal static class PhoneFixture
{
    public const string Number = "5550123";

    /// <summary>A scene holding the phone; with <paramref name="dialling"/> its dial pad shows in place of the pattern.</summary>
    public static SceneDefinition Level(Action<Phone> built, bool dialling = false) =>
        new("phone", ctx =>
        {
            ctx.Scene.Add(SoundServiceTemplate.Build().Root);
            var canvas = ctx.Scene.Create("Canvas");
            canvas.AddComponent(new Canvas());
            var phone = PhoneTemplate.Build(canvas, Number);
            phone.Root.Transform.LocalPosition = Vector3.Zero;
            phone.Root.SetActive(true);
            if (dialling)
            {
                phone.Line.Object.Transform.Parent!.Object.SetActive(false);
                phone.Pad.Object.SetActive(true);
            }
            built(phone);
        });

    public static Vector2 At(Component element)
    {
        var p = element.Transform.Position;
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses on dot <paramref name="path"/>[0], slides through the others 20 px a frame, and lifts at the last point.</summary>
    public static void Trace(HeadlessHost run, params Vector2[] path)
    {
        var input = run.Input;
        var t = input.Clock;
        input.Down(t, path[0].X, path[0].Y);
        for (var i = 1; i < path.Length; i++)
        {
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(path[i - 1], path[i]) / 20f));
            for (var s = 1; s <= steps; s++)
            {
                t += run.FrameTime;
                var at = Vector2.Lerp(path[i - 1], path[i], s / (float)steps);
                input.Move(t, at.X, at.Y);
            }
        }
        t += run.FrameTime;
        input.Up(t, path[^1].X, path[^1].Y);
        run.RunFor(t - input.Clock + 3 * run.FrameTime);
    }
}
