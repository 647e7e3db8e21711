namespace Farshot.Content;

/// <summary>The values chosen for each release: the web pages the HUD buttons open, the ads service and the promotion feeds.</summary>
public static class ReleaseSettings
{
    /// <summary>The privacy-policy page of the main levels.</summary>
    public const string PrivacyPolicyPage = "https://farshot.example.com/privacy";

    /// <summary>The contact page.</summary>
    public const string ContactPage = "https://farshot.example.com/contact";

    /// <summary>The privacy-policy page of the arena levels.</summary>
    public const string ArenaPrivacyPolicyPage = "https://farshot.example.com/arena-privacy";

    /// <summary>The advertising service's game identifier.</summary>
    public const string AdsGameId = "farshot-test";

    /// <summary>The shipped build shows only test advertisements.</summary>
    public const bool AdsTestMode = true;

    /// <summary>The build's publishing channel, which picks its promotion feed.</summary>
    public const int Channel = 0;

    /// <summary>The promotion feed of each channel (channel 3's is the video feed); empty: nothing is fetched.</summary>
    public static readonly IReadOnlyList<string> ChannelFeeds = ["", "", "", "", ""];
}
