/*
 * Checks the first window's size: 9 by 16, at most 540 × 960 and within nine tenths of the
 * monitor, so 768 rows allow 691, and a monitor reported as 0 × 0 gets the full size.
 */
using Farshot.Desktop.Drawing;

namespace Farshot.Desktop.Tests.Drawing;

public sealed class WindowSizeTests
{
    [Theory]
    [InlineData(1366, 768, 389, 691)]
    [InlineData(1280, 720, 365, 648)]
    [InlineData(1920, 1080, 540, 960)]
    [InlineData(3840, 2160, 540, 960)]
    [InlineData(1080, 1920, 540, 960)]
    [InlineData(401, 1920, 361, 641)]
    [InlineData(0, 0, 540, 960)]
    public void The_first_window_is_portrait_and_fits_the_monitor_with_room_to_spare(int monitorWidth, int monitorHeight, int width, int height)
    {
        Assert.Equal(new WindowSize(width, height), WindowSize.FirstOn(monitorWidth, monitorHeight));
    }
}
