/*
 * Compares the program's version text, window icon and desktop entry with the files in the desktop
 * project's source folder. Project reads those files from the repository, so the tests check what
 * is checked in and not a packaged result.
 */
using System.Text.RegularExpressions;
using Farshot.Desktop.Drawing;
using Farshot.Desktop.Launch;
using Farshot.Tests.Shared;

namespace Farshot.Desktop.Tests.Packaging;

/// <summary>What an installed build shows of itself: its version, its icon and its desktop entry agree with the project.</summary>
public sealed class PackagingTests
{
    private static string Project(string file) => File.ReadAllText(RepositoryFile.PathOf("src", "Farshot.Desktop", file));

    [Fact]
    public void The_version_line_is_the_game_s_name_and_the_project_s_version()
    {
        // Without a match the group's value is empty, which the NotEmpty check turns into a clear
        // failure.
        var version = Regex.Match(Project("Farshot.Desktop.csproj"), "<Version>([^<]+)</Version>").Groups[1].Value;

        Assert.NotEmpty(version);
        Assert.Equal($"Farshot {version}", GameVersion.Text);
    }

    [Fact]
    public void The_window_icon_is_the_built_in_picture_a_target_on_a_clear_background()
    {
        var icon = WindowIcon.Load();

        Assert.Equal((256, 256), (icon.Width, icon.Height));
        Assert.Equal(0, icon.Pixels[0].A);
        // Pixels are indexed row by row: row 128, column 128 is 128 * 256 + 128 = 32896. Red must
        // exceed 80% of 255 and green stay under 40%.
        var centre = icon.Pixels[128 * 256 + 128];
        Assert.True(centre.A == 255 && centre.R > 204 && centre.G < 102, $"the centre is not the target's red: {centre}");
    }

    [Fact]
    public void The_desktop_entry_starts_the_single_file_program_with_its_icon()
    {
        // Trimming the entries also removes a carriage return, so the line endings of the checkout
        // do not matter.
        var entry = Project(Path.Combine("Packaging", "farshot.desktop")).Split('\n', StringSplitOptions.TrimEntries);

        Assert.Equal("[Desktop Entry]", entry[0]);
        Assert.Contains("Type=Application", entry);
        Assert.Contains("Exec=farshot", entry);
        Assert.Contains("Icon=farshot", entry);
        // The Exec line works only while the built program has this same name.
        Assert.Contains("<AssemblyName>farshot</AssemblyName>", Project("Farshot.Desktop.csproj"));
    }
}
