namespace Farshot.Engine.Services.Ads;

/// <summary>How a shown advertisement ended, as the advertising service reports it.</summary>
public enum AdShowResult
{
    /// <summary>It could not be shown, or broke off.</summary>
    Failed = 0,

    /// <summary>The player closed it before the end.</summary>
    Skipped = 1,

    /// <summary>The player watched it to the end.</summary>
    Finished = 2,
}
