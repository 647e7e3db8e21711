/*
 * Draws unlock patterns on the phone with the pointer and checks which dots connect, where the
 * knob comes to rest and whether the dial pad opens. Run plays the phone level and fills _phone;
 * Dot then turns a dot's number into a screen point, and Trace drags through such points by way of
 * the phone fixture. Dot positions come from the built phone, so Run has to come first.
 */
using System.Numerics;
using Farshot.Content.Templates.Choices;
using Farshot.Engine.Hosting;
using Farshot.Engine.Ui;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Choices;

public class UnlockPatternTests : GameTest
{
    private Phone _phone = null!;

    private HeadlessHost Run() => Play([PhoneFixture.Level(p => _phone = p)]);

    /// <summary>
    /// Numbers start at 1 and the list at 0, so dot 6, the second in the second row, is Dots[5].
    /// </summary>
    private Vector2 Dot(int number) => PhoneFixture.At(_phone.Dots[number - 1]);

    private void Trace(HeadlessHost run, params int[] dots) => PhoneFixture.Trace(run, [.. dots.Select(Dot)]);

    // Dots are numbered from 1 in rows of four; the start dot is 1 and the pattern needs five connections.
    [Theory]
    [InlineData(new[] { 1, 2, 3, 4, 8, 12 }, 5, true)]
    [InlineData(new[] { 1, 5, 9, 10, 11, 7 }, 5, true)]
    [InlineData(new[] { 1, 2, 3, 4 }, 3, false)]
    [InlineData(new[] { 1, 5, 9, 10, 11, 12, 8 }, 6, false)]
    [InlineData(new[] { 1, 6, 11 }, 0, false)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 3, false)]
    [InlineData(new[] { 1, 2, 1, 2, 3 }, 2, false)]
    public void A_drag_connects_only_orthogonal_neighbours_once_and_opens_the_dial_pad_at_the_pattern_s_length(int[] path, int connected, bool unlocked)
    {
        var run = Run();
        Trace(run, path);
        // The knob should rest on the last dot of the path that is connected, or on dot 1 if
        // nothing was joined. For 1, 2, 3, 4, 5 that is dot 4, because 5 begins the next row and
        // is no neighbour of 4.
        var reached = connected == 0 ? 1 : path.Last(n => _phone.Dots[n - 1].isConnected);

        Assert.Equal(connected, _phone.Knob.countOfConnectedPins);
        // The success run takes the knob off the line at once.
        Assert.Equal(connected + (unlocked ? 1 : 2), _phone.Line.transforms.Count);
        Assert.Equal(Dot(reached), PhoneFixture.At(_phone.Knob));
        run.RunFor(1.5);
        Assert.Equal(unlocked, _phone.Pad.Object.ActiveInHierarchy);
        Assert.Equal(!unlocked, _phone.Line.Object.ActiveInHierarchy);
    }

    [Fact]
    public void The_line_runs_from_the_knob_through_the_connected_dots_latest_first()
    {
        var run = Run();
        Trace(run, 1, 2, 6);

        var line = _phone.Line.Object.RequireComponent<UiPolyline>();
        // Dot 6 comes twice: first as the place of the knob, which rests there, and then as the
        // latest connected dot.
        Assert.Equal([Dot(6), Dot(6), Dot(2), Dot(1)], line.Points);
    }

    [Fact]
    public void A_drag_that_leaves_the_grid_puts_the_knob_back_on_the_latest_dot()
    {
        var run = Run();
        // The last point lies off the grid, so lifting there must not leave the knob behind.
        PhoneFixture.Trace(run, Dot(1), Dot(2), new Vector2(40, 60));

        Assert.Equal(1, _phone.Knob.countOfConnectedPins);
        Assert.Equal(Dot(2), PhoneFixture.At(_phone.Knob));
    }

    [Fact]
    public void A_press_on_a_connected_dot_rewinds_the_pattern_to_it_and_a_second_drawing_unlocks()
    {
        var run = Run();
        Trace(run, 1, 2, 3, 4);
        run.Tap(Dot(2).X, Dot(2).Y);
        run.RunFor(0.2);

        Assert.Equal(1, _phone.Knob.countOfConnectedPins);
        // Dot 1 is masked out because it is the start, so this compares just the dots joined to
        // it: 2 stays while 3 and 4 are released.
        Assert.Equal([false, true, false, false], _phone.Dots.Take(4).Select(d => d.isConnected && d != _phone.Dots[0]).ToArray());
        Assert.Equal(Dot(2), PhoneFixture.At(_phone.Knob));

        // The drawing goes on from the one connection kept; 6, 7, 8 and 12 add four and make the
        // five that unlock.
        Trace(run, 2, 6, 7, 8, 12);
        run.RunFor(1.5);
        Assert.True(_phone.Pad.Object.ActiveInHierarchy);
    }
}
