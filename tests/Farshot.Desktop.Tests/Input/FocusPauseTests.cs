/*
 * Feeds a FocusPause a scripted run of focus states against a headless host with one empty scene,
 * noting after each frame whether the game is paused.
 */
using Farshot.Desktop.Input;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;

namespace Farshot.Desktop.Tests.Input;

public sealed class FocusPauseTests
{
    // The window's focus frame by frame (+ focused, - not), then whether the game is paused after each frame.
    [Theory]
    [InlineData(true, "++-", "--P")]
    [InlineData(false, "--+", "---")]
    [InlineData(true, "+-+", "-PP")]
    [InlineData(false, "-+-", "--P")]
    public void Losing_the_windows_focus_pauses_the_game_and_getting_it_back_leaves_the_resume_to_the_player(bool focusedAtStart, string focus, string paused)
    {
        using var host = new HeadlessHost([new SceneDefinition("empty", _ => { })]);
        host.Start();
        var watch = new FocusPause(focusedAtStart);

        var seen = "";
        foreach (var f in focus)
        {
            // The focus is passed on before the frame runs, so "+-+" from a focused start reads
            // "-PP": paused in the frame of the loss, and still paused when focus returns.
            watch.Update(f == '+', host.Runtime.Menu);
            host.Frame();
            seen += host.Runtime.Paused ? 'P' : '-';
        }

        Assert.Equal(paused, seen);
    }
}
