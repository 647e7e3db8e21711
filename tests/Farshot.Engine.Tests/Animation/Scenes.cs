using Farshot.Engine.Core;
using Farshot.Engine.Hosting;

namespace Farshot.Engine.Tests.Animation;

/// <summary>Runs roots in a real runtime with a one-scene build list.</summary>
internal static class Scenes
{
    public static Runtime Live(SceneObject root, params SceneObject[] others)
    {
        var rt = new Runtime(new[]
        {
            new SceneDefinition("t", ctx =>
            {
                ctx.Scene.Add(root);
                foreach (var o in others) ctx.Scene.Add(o);
            }),
        });
        rt.Start(0);
        return rt;
    }

    /// <summary>Frames of 1/60 s until <paramref name="seconds"/> have passed (rounded to whole frames).</summary>
    public static void Run(Runtime rt, float seconds)
    {
        var frames = (int)MathF.Round(seconds / TestRig.Frame);
        for (var i = 0; i < frames; i++) rt.Frame(TestRig.Frame);
    }
}
