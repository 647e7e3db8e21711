namespace Farshot.Engine.Services.Video;

/// <summary>The platform's video decoder.</summary>
public interface IVideoPlayback
{
    /// <summary>
    /// Opens a video file, its frames no larger than <paramref name="maxWidth"/> × <paramref name="maxHeight"/>;
    /// null, with <paramref name="reason"/>, when it cannot be played.
    /// </summary>
    IVideoStream? Open(string source, bool loop, int maxWidth, int maxHeight, out string reason);

    /// <summary>Advances every open video by a frame of real time.</summary>
    void Update(float realDelta);
}
