/*
 * Checks how an input script is loaded from disk and how a script that cannot be loaded is
 * reported. Tests write scripts into a temporary folder, read them with ScriptFile.Read and then
 * either poll the result or inspect the LaunchException. xUnit builds a new instance for each test
 * case, so each case has its own folder, which Dispose removes.
 */
using System.Numerics;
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
        // The script has no "up" event, so the pointer is still held after one poll at 1 s has
        // passed both 0.5 s events.
        var path = Write("taps.txt", "# a tap and a key\n0.5 down 100 200\n0.5 key Enter\n");

        var script = ScriptFile.Read(path);
        var sample = new InputSample();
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
        var path = Write("taps.txt", "0.5 down 100 200\n1.0 jump 3 4\n");

        var e = Assert.Throws<LaunchException>(() => ScriptFile.Read(path));

        Assert.Contains("--input", e.Message);
        Assert.Contains($"{path}, line 2", e.Message);
    }

    private string Write(string name, string text)
    {
        var path = Path.Combine(_folder, name);
        File.WriteAllText(path, text);
        return path;
    }
}
