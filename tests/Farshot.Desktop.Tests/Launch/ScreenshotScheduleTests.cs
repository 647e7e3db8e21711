using Farshot.Desktop.Launch;

namespace Farshot.Desktop.Tests.Launch;

public sealed class ScreenshotScheduleTests
{
    [Theory]
    [InlineData("shots/run.png", 3, "shots/run-0003.png")]
    [InlineData("run.png", 1, "run-0001.png")]
    [InlineData("run", 12, "run-0012.png")]
    [InlineData("out/frame.jpg", 2, "out/frame-0002.jpg")]
    [InlineData("a.b/run.v2.png", 1, "a.b/run.v2-0001.png")]
    [InlineData("shots/run.png", 10000, "shots/run-10000.png")]
    public void Numbered_pictures_sit_beside_the_named_file(string path, int number, string expected)
    {
        Assert.Equal(expected, ScreenshotSchedule.Numbered(path, number).Replace('\\', '/'));
    }

    [Theory]
    [InlineData(0.5f, 1f, 6, 2)]
    [InlineData(1f / 60f, 0.5f, 600, 30)]
    // Three float frames of 0.1 (or five of 0.02) sum a hair short of the float interval, and the shortfall grows
    // with every interval; over a long run each picture must still come on the frame it is due.
    [InlineData(0.1f, 0.3f, 3000, 3)]
    [InlineData(0.02f, 0.1f, 1000, 5)]
    // Frames longer than the interval make one picture each, still numbered without gaps.
    [InlineData(1f, 0.25f, 3, 1)]
    public void Numbered_pictures_fall_on_the_frames_where_their_time_comes(float frameTime, float every, int frames, int framesPerPicture)
    {
        var schedule = new ScreenshotSchedule("shots/run.png", every);
        var clock = new FrameClock(frameTime);
        var taken = new List<(int Frame, string File)>();
        var expected = new List<(int Frame, string File)>();

        for (var frame = 1; frame <= frames; frame++)
        {
            clock.Next();
            if (schedule.TakeDue(clock.Elapsed) is { } file) taken.Add((frame, file));
            if (frame % framesPerPicture == 0) expected.Add((frame, ScreenshotSchedule.Numbered("shots/run.png", expected.Count + 1)));
        }

        Assert.Equal(expected, taken);
    }

    [Theory]
    [InlineData(null, 1f)]
    [InlineData("run.png", null)]
    public void Without_a_file_and_an_interval_no_numbered_picture_is_due(string? path, float? every)
    {
        var schedule = new ScreenshotSchedule(path, every);

        for (var elapsed = 0.5; elapsed <= 100; elapsed += 0.5)
            Assert.Null(schedule.TakeDue(elapsed));
    }

    [Fact]
    public void The_pictures_folder_is_made_before_the_run()
    {
        var root = Directory.CreateTempSubdirectory("farshot-shots-").FullName;
        try
        {
            ScreenshotSchedule.PrepareFolder(Path.Combine(root, "a", "b", "shot.png"));

            Assert.True(Directory.Exists(Path.Combine(root, "a", "b")));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
