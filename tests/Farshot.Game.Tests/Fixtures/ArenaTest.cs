using Farshot.Engine.Hosting;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>A test that plays one arena fixture scene, named "3", on the headless host.</summary>
public abstract class ArenaTest : GameTest
{
    /// <summary>The started arena, one frame in, and its handles; <paramref name="build"/> adds to it while it is built.</summary>
    protected (HeadlessHost Run, ArenaScene Arena) Arena(Action<ArenaScene>? build = null)
    {
        ArenaScene? arena = null;
        var run = Play([ArenaFixture.Level("3", build, a => arena = a)]);
        return (run, arena!);
    }
}
