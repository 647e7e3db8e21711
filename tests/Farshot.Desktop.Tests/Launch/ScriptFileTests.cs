/*
 * Reads input scripts from real files and checks that good ones play their events and that bad
 * ones end in a LaunchException naming the file. The helpers at the end make the files, including
 * a huge one and a named pipe, in a temporary folder that is deleted after each test.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Farshot.Desktop.Launch;
using Farshot.Engine.Input;

namespace Farshot.Desktop.Tests.Launch;

public sealed class ScriptFileTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("farshot-script-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void The_events_of_a_good_file_are_played()
    {
        var path = Write("taps.txt", "# a tap and a key\n0.5 down 100 200\n0.5 key Enter\n");

        var script = ScriptFile.Read(path);
        var sample = new InputSample();
        // One poll at 1 second is past both events, so the pointer and the key arrive in the same
        // sample.
        script.Poll(sample, 1f);

        Assert.True(sample.PointerHeld);
        Assert.Equal(new Vector2(100, 200), sample.PointerPosition);
        Assert.Equal([Key.Enter], sample.KeysPressed);
    }

    [Fact]
    public void A_missing_file_is_an_error_naming_it()
    {
        var path = Path.Combine(_folder, "no-such-taps.txt");

        var e = Assert.Throws<LaunchException>(() => ScriptFile.Read(path));

        Assert.Contains("--input", e.Message);
        Assert.Contains($"\"{path}\"", e.Message);
    }

    [Fact]
    public void A_folder_in_place_of_the_file_is_an_error_naming_it()
    {
        var e = Assert.Throws<LaunchException>(() => ScriptFile.Read(_folder));

        Assert.Contains($"\"{_folder}\"", e.Message);
    }

    [Fact]
    public void A_bad_line_is_an_error_naming_the_file_and_the_line()
    {
        // The first line is good and the second has an unknown verb, so the message must count
        // lines from one and point at the second.
        var path = Write("taps.txt", "0.5 down 100 200\n1.0 jump 3 4\n");

        var e = Assert.Throws<LaunchException>(() => ScriptFile.Read(path));

        Assert.Contains("--input", e.Message);
        Assert.Contains($"{path}, line 2", e.Message);
    }

    [Fact]
    public void A_line_at_the_length_limit_is_read()
    {
        // PadRight counts the "#" itself, so the line is exactly as long as the limit, which is
        // still allowed.
        var comment = "#".PadRight(ScriptFile.MaxLineLength, '.');
        var path = Write("taps.txt", comment + "\n0.5 down 100 200\n");

        var script = ScriptFile.Read(path);

        // An unfinished script shows that the event after the long comment was read too.
        Assert.False(script.Finished);
    }

    [Theory]
    [InlineData("long line", "line 2 is longer than 1024 characters")]
    [InlineData("too large", "larger than 32 MiB")]
    [InlineData("zero device", "not a regular file")]
    [InlineData("pipe", "not a regular file")]
    public async Task A_file_that_could_stall_or_swamp_the_start_is_refused_at_once(string what, string problem)
    {
        // The first two files are just over their limits: "#" plus 1024 characters makes 1025, and
        // the large file has one byte too many. The zero device never comes to an end, so a reader
        // waiting for one would go on filling memory.
        var path = what switch
        {
            "long line" => Write("taps.txt", "0.5 down 100 200\n#" + new string('x', ScriptFile.MaxLineLength) + "\n"),
            "too large" => Sparse("huge.txt", ScriptFile.MaxBytes + 1L),
            "zero device" => "/dev/zero",
            "pipe" => Fifo("taps.fifo"),
            _ => throw new ArgumentOutOfRangeException(nameof(what), what, null),
        };

        // A pipe with no writer would block the read for ever: the refusal must come without opening it.
        var reading = Task.Run(() => Assert.Throws<LaunchException>(() => ScriptFile.Read(path)));
        // The time limit turns a blocked read into a failed test. It does not stop the read, which
        // would stay blocked on its pool thread.
        var done = await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(30))) == reading;

        Assert.True(done, "the read never returned");
        // Awaited only once it is known to have ended; this also brings out a failed assertion
        // from inside the task.
        var e = await reading;
        Assert.Contains("--input", e.Message);
        Assert.Contains(path, e.Message);
        Assert.Contains(problem, e.Message);
    }

    private string Sparse(string name, long length)
    {
        var path = Path.Combine(_folder, name);
        using var file = File.Create(path);
        // Setting the length gives the file its size without writing that many bytes from here.
        file.SetLength(length);
        return path;
    }

    private string Fifo(string name)
    {
        var path = Path.Combine(_folder, name);
        // mkfifo returns 0 on success, so a pipe that could not be made fails here and not later
        // as a missing file.
        Assert.Equal(0, MakeFifo(path, 0x180));
        return path;
    }

    /// <summary>
    /// This calls the C library directly, so the pipe case needs a Unix-like system.
    /// </summary>
    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    private string Write(string name, string text)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
