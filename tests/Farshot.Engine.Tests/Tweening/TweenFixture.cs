using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Tweening;

namespace Farshot.Engine.Tests.Tweening;

/// <summary>A running scene holding the given root objects; frames advance in even steps of real time.</summary>
internal sealed class TweenFixture
{
    public TweenFixture(params SceneObject[] roots)
    {
        Runtime = new Runtime(new[] { new SceneDefinition("tweens", ctx => { foreach (var r in roots) ctx.Scene.Add(r); }) });
        Runtime.Start(0);
    }

    public Runtime Runtime { get; }

    public TweenRunner Tweens => Runtime.Tweens;

    public void Run(double seconds, float step = 0.25f)
    {
        for (var i = 0; i < (int)Math.Round(seconds / step); i++) Runtime.Frame(step);
    }
}
