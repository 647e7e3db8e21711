namespace Farshot.Engine.Services.Video;

/// <summary>A platform without a video decoder: nothing opens, and the reason says so.</summary>
public sealed class NoVideoPlayback : IVideoPlayback
{
    /// <summary>The reason every open gives.</summary>
    public const string Reason = "no video decoder is available on this platform";

    /// <inheritdoc />
    public IVideoStream? Open(string source, bool loop, out string reason)
    {
        reason = Reason;
        return null;
    }

    /// <inheritdoc />
    public void Update(float realDelta)
    {
    }
}
