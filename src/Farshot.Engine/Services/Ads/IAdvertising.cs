namespace Farshot.Engine.Services.Ads;

/// <summary>
/// The platform's advertising service. A placement name of null is the service's default placement. Results come
/// back on the main loop, from <see cref="Update"/> or from a click on the card, never from another thread.
/// </summary>
public interface IAdvertising
{
    /// <summary>Starts the service for a game identifier; test mode shows only test advertisements.</summary>
    void Initialize(string gameId, bool testMode);

    /// <summary>True once <see cref="Initialize"/> has been called.</summary>
    bool IsInitialized { get; }

    /// <summary>True when <paramref name="placement"/> (null: the default one) has an advertisement loaded.</summary>
    bool IsReady(string? placement);

    /// <summary>True while an advertisement is on the screen.</summary>
    bool IsShowing { get; }

    /// <summary>Shows the advertisement of <paramref name="placement"/>; <paramref name="onResult"/> is called once when it ends.</summary>
    void Show(string? placement, Action<AdShowResult> onResult);

    /// <summary>The card the game must draw over everything while it shows; null when there is none to draw.</summary>
    TestAdCard? Card { get; }

    /// <summary>Advances loads and countdowns by a frame of real time.</summary>
    void Update(float realDelta);

    /// <summary>A new scene has replaced the one that asked: an advertisement still waiting to come up comes up now.</summary>
    void SceneChanged()
    {
    }
}
