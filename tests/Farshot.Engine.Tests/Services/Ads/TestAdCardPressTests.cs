using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Input;
using Farshot.Engine.Services.Ads;

namespace Farshot.Engine.Tests.Services.Ads;

/// <summary>A press that begins on the advertisement's card belongs to the card down to its release.</summary>
public sealed class TestAdCardPressTests
{
    // Where the card's close control sits.
    private const float CloseX = 540, CloseY = 470;

    private sealed class PointerWatch : Behaviour
    {
        public readonly List<string> Seen = new();

        protected internal override void OnFrame()
        {
            var input = Runtime.Input;
            if (input.PointerWentDown) Seen.Add("down");
            if (input.PointerHeld) Seen.Add("held");
            if (input.PointerWentUp) Seen.Add("up");
            if (input.TouchCount > 0) Seen.Add("touch");
        }
    }

    private static (HeadlessHost Run, TestModeAdvertising Ads, PointerWatch Watch) ShowCard()
    {
        var ads = new TestModeAdvertising();
        PointerWatch? watch = null;
        var run = new HeadlessHost([new SceneDefinition("game", ctx => watch = ctx.Scene.Create("Watch").AddComponent(new PointerWatch()))], new HeadlessOptions { Ads = ads }).Start();
        ads.Initialize("game", testMode: true);
        run.RunFor(TestModeAdvertising.LoadSeconds + 0.1);
        ads.Show(null, _ => { });
        run.RunFrames(2);
        return (run, ads, watch!);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_game_sees_nothing_of_the_press_that_closes_the_card_even_when_it_outlasts_it(bool holdOnAfterTheCardGoes)
    {
        var (run, ads, watch) = ShowCard();
        using var _ = run;

        // The close control closes on release; a press held on after that still belongs to the card.
        run.Input.Down(run.Input.Clock, CloseX, CloseY);
        run.RunFrames(3);
        if (holdOnAfterTheCardGoes)
        {
            run.Input.Move(run.Input.Clock, 200, 1500);
            run.RunFrames(3);
        }
        run.Input.Up(run.Input.Clock, holdOnAfterTheCardGoes ? 200 : CloseX, holdOnAfterTheCardGoes ? 1500 : CloseY);
        run.RunFrames(3);
        Assert.Equal(!holdOnAfterTheCardGoes, ads.Card is null);
        ads.Card?.Close();
        run.RunFrames(3);

        Assert.Empty(watch.Seen);
        // The next press, with the card gone, is the game's.
        run.Tap(CloseX, CloseY);
        run.RunFrames(3);
        Assert.Equal(["down", "held", "touch", "held", "touch", "up", "touch"], watch.Seen.Take(7));
    }
}
