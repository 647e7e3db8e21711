namespace Farshot.Engine.Services;

/// <summary>How the window paces its frames, as the player chose.</summary>
public enum FramePacing
{
    /// <summary>To the display's refresh, at most at the game's target rate.</summary>
    VerticalSync,

    /// <summary>At most 30 frames a second.</summary>
    Cap30,

    /// <summary>At most 60 frames a second.</summary>
    Cap60,

    /// <summary>As fast as frames are drawn.</summary>
    Uncapped,
}
