using Farshot.Desktop.Launch;

namespace Farshot.Desktop.Tests.Launch;

/// <summary>The display check leaves the X server as it found it until the window has opened.</summary>
public sealed class DisplayProbeTests
{
    private const string Mark = "FARSHOT_PROBE_MARK";

    [SkippableFact]
    public void The_checked_display_does_not_reset_while_the_check_holds_it()
    {
        using var screen = new VirtualScreen();

        using (var held = WindowedStart.Check(LaunchOptions.Parse([], 3), screen.Name))
        {
            Assert.NotNull(held);
            // Another client comes and goes, as the window library's own start does; with the check's connection
            // closed it would have been the last, and the server would have reset under the opening window.
            // A reset follows a lone client's leaving a moment later, so many lone clients come and go here.
            Assert.True(screen.Mark(Mark), "the server refused a client while the check held its connection");
            for (var i = 0; i < 50; i++) Assert.True(screen.HasMark(Mark) == true, "the server reset while the check held its connection");
        }

        // Once nobody holds it, the plain server does reset after a lone client (refusing clients meanwhile): the mark
        // shows it would be seen.
        var reset = false;
        for (var i = 0; i < 200 && !reset; i++)
        {
            if (!screen.Mark(Mark)) continue;
            Thread.Sleep(10);
            reset = screen.HasMark(Mark) == false;
        }
        Assert.True(reset, "the test's server never reset, so it cannot show a reset");
    }
}
