/*
 * Runs FontLocator.Ask against small shell scripts that stand in for the font lookup program,
 * covering success, failure, absence and hanging. Script writes each one into a folder made for
 * the test case and deleted by Dispose.
 */
using System.Diagnostics;
using Farshot.Desktop.Text;

namespace Farshot.Desktop.Tests.Text;

public sealed class FontLocatorTests : IDisposable
{
    // Far beyond the limit each case is asked with, far short of how long the stand-ins would hold the start up.
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(1);

    private readonly string _folder = Directory.CreateTempSubdirectory("farshot-lookup-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("echo ' /fonts/Sans.ttf '", "/fonts/Sans.ttf")]
    [InlineData("echo /fonts/Sans.ttf; exit 1", null)]
    [InlineData("exit 0", null)]
    [InlineData("echo oops >&2; echo /fonts/Sans.ttf", "/fonts/Sans.ttf")]
    public void A_lookup_that_ends_gives_its_answer_only_when_it_succeeds(string body, string? expected)
    {
        // These scripts end by themselves, so the limit is stretched to 10 seconds to keep a slow
        // machine from turning an answer into a timeout.
        Assert.Equal(expected, FontLocator.Ask(Script("lookup", body), [], Limit * 10));
    }

    [Fact]
    public void A_missing_lookup_program_gives_no_answer()
    {
        Assert.Null(FontLocator.Ask(Path.Combine(_folder, "no-such-lookup"), [], Limit));
    }

    /// <summary>
    /// The script writes its process id beside itself, then exec replaces the shell with sleep
    /// under the same id, so the file names the very process that must be ended. The first case
    /// also prints a path, which must not count because the program never finished.
    /// </summary>
    [Theory]
    [InlineData("echo $$ > \"$0.pid\"; echo /fonts/Sans.ttf; exec sleep 300")]
    [InlineData("echo $$ > \"$0.pid\"; exec sleep 300")]
    public async Task A_lookup_that_never_ends_is_given_up_at_its_limit_and_ended(string body)
    {
        var script = Script("stuck", body);

        // Ask blocks, so it runs on another thread and is raced against Bound; a lookup that
        // ignored its limit then fails the test after 60 seconds and does not hang it for 300.
        var asking = Task.Run(() => FontLocator.Ask(script, [], Limit));
        var answered = await Task.WhenAny(asking, Task.Delay(Bound)) == asking;

        Assert.True(answered, "the lookup held the start up past its limit");
        Assert.Null(await asking);
        var pid = int.Parse(File.ReadAllText(script + ".pid").Trim());
        // The process may take a moment to disappear after Ask returns, so it is polled every 50
        // ms, up to Bound.
        var ended = Stopwatch.StartNew();
        while (Alive(pid) && ended.Elapsed < Bound) await Task.Delay(50);
        Assert.False(Alive(pid), "the stuck lookup was left running");
    }

    /// <summary>
    /// GetProcessById throws ArgumentException when no process has the id, which here simply means
    /// that it has ended.
    /// </summary>
    private static bool Alive(int pid)
    {
        try
        {
            using var process = Process.GetProcessById(pid);
            return !process.HasExited;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }

    private string Script(string name, string body)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, "#!/bin/sh\n" + body + "\n");
        // The script is started as a program, so it needs the execute bit; the call is not
        // supported on Windows.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        return path;
    }
}
