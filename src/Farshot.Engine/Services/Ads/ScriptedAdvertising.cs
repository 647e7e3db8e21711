namespace Farshot.Engine.Services.Ads;

/// <summary>
/// An advertising service for tests and headless runs: it records what it was asked, is ready only when told, and
/// keeps a shown advertisement on until <see cref="Answer"/> ends it with a result.
/// </summary>
public sealed class ScriptedAdvertising : IAdvertising
{
    private readonly List<(string GameId, bool TestMode)> _initializations = new();
    private readonly List<string?> _readyAsked = new();
    private readonly List<string?> _shown = new();
    private Action<AdShowResult>? _pending;

    /// <summary>Whether every placement reports ready.</summary>
    public bool Ready { get; set; }

    /// <summary>Every initialisation, in order.</summary>
    public IReadOnlyList<(string GameId, bool TestMode)> Initializations => _initializations;

    /// <summary>Every placement whose readiness was asked (null: the default one).</summary>
    public IReadOnlyList<string?> ReadyAsked => _readyAsked;

    /// <summary>Every placement shown.</summary>
    public IReadOnlyList<string?> Shown => _shown;

    /// <inheritdoc />
    public bool IsInitialized => _initializations.Count > 0;

    /// <inheritdoc />
    public bool IsShowing => _pending is not null;

    /// <inheritdoc />
    public TestAdCard? Card => null;

    /// <inheritdoc />
    public void Initialize(string gameId, bool testMode) => _initializations.Add((gameId, testMode));

    /// <inheritdoc />
    public bool IsReady(string? placement)
    {
        _readyAsked.Add(placement);
        return Ready;
    }

    /// <inheritdoc />
    public void Show(string? placement, Action<AdShowResult> onResult)
    {
        _shown.Add(placement);
        _pending = onResult;
    }

    /// <summary>Ends the advertisement on the screen with <paramref name="result"/>.</summary>
    public void Answer(AdShowResult result)
    {
        var pending = _pending ?? throw new InvalidOperationException("No advertisement is showing.");
        _pending = null;
        pending(result);
    }

    /// <inheritdoc />
    public void Update(float realDelta)
    {
    }
}
