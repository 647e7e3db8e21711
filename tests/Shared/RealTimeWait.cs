using Farshot.Engine.Hosting;

namespace Farshot.Tests.Shared;

/// <summary>Runs frames with a short real pause between them, for work that goes on off the main loop (downloads, a decoder program).</summary>
public static class RealTimeWait
{
    /// <summary>Frames until <paramref name="done"/> holds; the bound only keeps a broken transfer from hanging the run.</summary>
    public static void Until(HeadlessHost host, Func<bool> done, string what)
    {
        for (var i = 0; i < 2000 && !done(); i++)
        {
            host.Frame();
            Thread.Sleep(5);
        }
        Assert.True(done(), $"{what} never happened");
    }
}
