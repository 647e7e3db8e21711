using Farshot.Benchmarks.Monkey;

namespace Farshot.Content.Tests.Levels;

/// <summary>
/// A few minutes of a monkey's random taps, drags, holds, bursts and keys from every build index: no frame throws
/// and nothing piles up (objects, colliders, bodies, contacts, trigger pairs). The hour-long run is the benchmarks'
/// monkey command; a failure here leaves its replay in a file named in the message.
/// </summary>
public sealed class MonkeyTests
{
    private const int Seed = 7;
    private const double GameSeconds = 120;
    private const double SampleEvery = 10;

    public static TheoryData<int> BuildIndices() => new(Enumerable.Range(0, BuildList.Scenes.Count));

    [Theory]
    [MemberData(nameof(BuildIndices))]
    public void Random_input_for_minutes_ends_cleanly_with_nothing_piling_up(int buildIndex)
    {
        var report = MonkeyRun.Play(buildIndex, Seed, GameSeconds, SampleEvery, weighHeap: false);

        if (report.RepeatableFindings.Count == 0) return;
        var replay = Path.Combine(Path.GetTempPath(), $"level-{buildIndex}-monkey-{Seed}.input");
        File.WriteAllText(replay, report.Replay);
        Assert.Fail($"{string.Join("\n", report.RepeatableFindings)}\nThe run's input, to replay with --headless: {replay}");
    }
}
