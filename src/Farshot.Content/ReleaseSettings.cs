namespace Farshot.Content;

/// <summary>The values chosen for each release: the web pages the HUD buttons open.</summary>
public static class ReleaseSettings
{
    /// <summary>The privacy-policy page of the main levels.</summary>
    public const string PrivacyPolicyPage = "https://farshot.example.com/privacy";

    /// <summary>The contact page.</summary>
    public const string ContactPage = "https://farshot.example.com/contact";

    /// <summary>The privacy-policy page of the arena levels.</summary>
    public const string ArenaPrivacyPolicyPage = "https://farshot.example.com/arena-privacy";
}
