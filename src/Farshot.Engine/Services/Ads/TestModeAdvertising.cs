namespace Farshot.Engine.Services.Ads;

/// <summary>
/// The advertising service in test mode, with no network: once initialised, a placement is ready after a short
/// load, and showing puts up a labelled test card that counts down and then may be closed. After a show the next
/// advertisement loads again.
/// </summary>
public sealed class TestModeAdvertising : IAdvertising
{
    /// <summary>Real seconds a placement takes to load.</summary>
    public const float LoadSeconds = 1f;

    /// <summary>Real seconds the card counts down before closing it counts as watched.</summary>
    public const float CountdownSeconds = 5f;

    private float _loaded;

    /// <inheritdoc />
    public bool IsInitialized { get; private set; }

    /// <inheritdoc />
    public bool IsShowing => Card is not null;

    /// <inheritdoc />
    public TestAdCard? Card { get; private set; }

    /// <inheritdoc />
    public void Initialize(string gameId, bool testMode) => IsInitialized = true;

    /// <inheritdoc />
    public bool IsReady(string? placement) => IsInitialized && !IsShowing && _loaded >= LoadSeconds;

    /// <inheritdoc />
    public void Show(string? placement, Action<AdShowResult> onResult)
    {
        if (!IsReady(placement))
        {
            onResult(AdShowResult.Failed);
            return;
        }
        _loaded = 0;
        Card = new TestAdCard(placement, CountdownSeconds, onResult);
    }

    /// <inheritdoc />
    public void Update(float realDelta)
    {
        if (Card is { } card)
        {
            if (card.IsClosed) Card = null;
            else card.Advance(realDelta);
            return;
        }
        if (IsInitialized) _loaded = Math.Min(LoadSeconds, _loaded + realDelta);
    }
}
