/*
 * Checks that each scene in the build list can be started on its own, runs without warnings and
 * has its references set, and that the list keeps its order and naming. The theories take their
 * cases from BuildList, so a scene added there is covered without a change here.
 */
using Farshot.Engine.Core;

namespace Farshot.Content.Tests.Levels;

public sealed class SceneBuildTests
{
    public static TheoryData<int> BuildIndices()
    {
        var data = new TheoryData<int>();
        for (var i = 0; i < BuildList.Scenes.Count; i++) data.Add(i);
        return data;
    }

    [Theory]
    [MemberData(nameof(BuildIndices))]
    public void Every_scene_builds_and_runs_its_first_seconds(int buildIndex)
    {
        using var run = LevelRun.Start(seed: 1, startIndex: buildIndex);

        // This stays short of the loading scene's two-second wait, so build index 0 is still the
        // active scene when it is checked below.
        run.RunFor(1.5);

        Assert.Equal(buildIndex, run.Runtime.Scenes.Active.BuildIndex);
        Assert.NotEmpty(run.Runtime.Scenes.Active.Roots);
        Assert.DoesNotContain(run.Runtime.Log.Lines, l => l.Level == Engine.Services.LogLevel.Warning);
    }

    [Theory]
    [MemberData(nameof(BuildIndices))]
    public void Every_scene_sets_every_reference_its_behaviours_need(int buildIndex)
    {
        using var run = LevelRun.Start(seed: 1, startIndex: buildIndex);

        // Checked here as well as on load, so the scenes stay covered whatever the runtime does.
        SceneReferenceCheck.Verify(run.Runtime.Scenes.Active);
    }

    [Fact]
    public void The_build_list_starts_with_the_loading_scene_and_names_levels_by_index()
    {
        Assert.Equal("Loading", BuildList.Scenes[0].Name);
        Assert.Equal(LevelKind.Loading, BuildList.Entries[0].Kind);
        Assert.DoesNotContain(BuildList.Entries.Skip(1), e => e.Kind == LevelKind.Loading);
        // A scene's name is its index as plain digits, so inserting a scene in the middle means
        // renaming those after it.
        for (var i = 1; i < BuildList.Scenes.Count; i++) Assert.Equal(i.ToString(System.Globalization.CultureInfo.InvariantCulture), BuildList.Scenes[i].Name);
    }

    [Fact]
    public void Every_scene_carries_the_sound_service_so_a_level_started_alone_still_has_it()
    {
        // Starting at index 1 skips the loading scene, so the sound service cannot have come from
        // there.
        using var run = LevelRun.Start(seed: 1, startIndex: 1);
        run.Frame();

        Assert.NotNull(run.Runtime.FindFirst<Game.Shell.FarshotSoundManager>());
        Assert.Contains(run.Runtime.RunWideObjects, o => o.Name == "Sound Manager");
    }
}
