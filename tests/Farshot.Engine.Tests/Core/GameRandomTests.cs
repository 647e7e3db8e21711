/*
 * Checks that a split of a seeded random stream is decided by seed and salt, and that splitting
 * takes no draw from the parent.
 */
using Farshot.Engine.Core;

namespace Farshot.Engine.Tests.Core;

public sealed class GameRandomTests
{
    private static float[] Draws(GameRandom random, int count) => Enumerable.Range(0, count).Select(_ => random.Range(0f, 1f)).ToArray();

    [Fact]
    public void A_split_stream_repeats_with_its_seed_and_salt_differs_by_salt_and_leaves_the_parent_s_draws_as_they_were()
    {
        var parent = new GameRandom(3);
        var first = parent.Split(17);
        var again = new GameRandom(3).Split(17);
        var other = new GameRandom(3).Split(18);

        Assert.Equal(Draws(again, 8), Draws(first, 8));
        Assert.NotEqual(Draws(new GameRandom(3).Split(17), 8), Draws(other, 8));
        // The parent was split before its first draw, so a split that consumed a number would
        // shift these eight.
        Assert.Equal(Draws(new GameRandom(3), 8), Draws(parent, 8));
    }
}
