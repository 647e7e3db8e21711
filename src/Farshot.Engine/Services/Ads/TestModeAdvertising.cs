using Farshot.Engine.Tweening;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Services.Ads;

/// <summary>
/// The advertising service in test mode, with no network: once initialised, a placement is ready after a short
/// load, and showing puts up a labelled test card that counts down and then may be closed. After a show the next
/// advertisement loads again. A card may wait a lead-in before it comes up, so the player first sees what made the
/// game ask for it; a new scene brings a waiting card up at once, since what it waited for is gone.
/// </summary>
public sealed class TestModeAdvertising : IAdvertising
{
    /// <summary>Real seconds a placement takes to load.</summary>
    public const float LoadSeconds = 1f;

    /// <summary>Real seconds the card counts down before closing it counts as watched.</summary>
    public const float CountdownSeconds = 5f;

    /// <summary>Real seconds a panel stays in full view before a card asked for with it comes up.</summary>
    public const float PanelSeenSeconds = 1.5f;

    private float _loaded;
    private PendingCard? _pending;

    /// <summary>Real seconds from a show to its card coming up.</summary>
    public float LeadInSeconds { get; init; }

    /// <summary>
    /// The desktop's service: a card comes up once a panel shown with the request (through its
    /// <see cref="PanelEntrance"/>) has been in full view for <see cref="PanelSeenSeconds"/>.
    /// </summary>
    public static TestModeAdvertising AfterPanels() =>
        new() { LeadInSeconds = PanelEntrance.DefaultHold + PanelEntrance.GrowTime + PanelSeenSeconds };

    /// <inheritdoc />
    public bool IsInitialized { get; private set; }

    /// <inheritdoc />
    public bool IsShowing => Card is not null;

    /// <inheritdoc />
    public TestAdCard? Card { get; private set; }

    /// <inheritdoc />
    public void Initialize(string gameId, bool testMode) => IsInitialized = true;

    /// <inheritdoc />
    public bool IsReady(string? placement) => IsInitialized && !IsShowing && _pending is null && _loaded >= LoadSeconds;

    /// <inheritdoc />
    public void Show(string? placement, Action<AdShowResult> onResult)
    {
        if (!IsReady(placement))
        {
            onResult(AdShowResult.Failed);
            return;
        }
        _loaded = 0;
        _pending = new PendingCard(placement, onResult, LeadInSeconds);
        if (LeadInSeconds <= 0) BringUp();
    }

    /// <inheritdoc />
    public void SceneChanged()
    {
        if (_pending is not null) BringUp();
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
        if (_pending is { } pending)
        {
            pending.Left -= realDelta;
            if (pending.Left <= 0) BringUp();
            return;
        }
        if (IsInitialized) _loaded = Math.Min(LoadSeconds, _loaded + realDelta);
    }

    private void BringUp()
    {
        var pending = _pending!;
        _pending = null;
        Card = new TestAdCard(pending.Placement, CountdownSeconds, pending.OnResult);
    }

    private sealed class PendingCard(string? placement, Action<AdShowResult> onResult, float left)
    {
        public string? Placement { get; } = placement;

        public Action<AdShowResult> OnResult { get; } = onResult;

        public float Left { get; set; } = left;
    }
}
