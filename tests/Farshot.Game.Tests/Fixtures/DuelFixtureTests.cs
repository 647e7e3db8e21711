using Farshot.Engine.Core;

namespace Farshot.Game.Tests.Fixtures;

public class DuelFixtureTests : GameTest
{
    [Fact]
    public void The_duel_fixture_sets_every_reference_its_behaviours_need()
    {
        var run = Host([DuelFixture.Level("1")]).Start();

        // Checked here as well as on load, so the fixture stays covered whatever the runtime does.
        SceneReferenceCheck.Verify(run.Runtime.Scenes.Active);
    }
}
