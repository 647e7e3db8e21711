namespace Farshot.Engine.Services.Ads;

/// <summary>
/// One test advertisement on the screen: a countdown in real time (game time stands still under it), then it may
/// be closed as watched. Closing while the countdown runs is a skip.
/// </summary>
public sealed class TestAdCard
{
    private readonly Action<AdShowResult> _onResult;

    internal TestAdCard(string? placement, float seconds, Action<AdShowResult> onResult)
    {
        Placement = placement;
        SecondsLeft = seconds;
        _onResult = onResult;
    }

    /// <summary>The placement shown; null for the default one.</summary>
    public string? Placement { get; }

    /// <summary>Real seconds until the advertisement counts as watched.</summary>
    public float SecondsLeft { get; private set; }

    /// <summary>True once the card has been closed.</summary>
    public bool IsClosed { get; private set; }

    /// <summary>Closes the card: finished when the countdown has run out, skipped before.</summary>
    public void Close()
    {
        if (IsClosed) return;
        IsClosed = true;
        _onResult(SecondsLeft > 0 ? AdShowResult.Skipped : AdShowResult.Finished);
    }

    internal void Advance(float realDelta) => SecondsLeft = Math.Max(0, SecondsLeft - realDelta);
}
