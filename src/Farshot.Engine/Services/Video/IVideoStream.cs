using Farshot.Engine.Audio;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Services.Video;

/// <summary>One opened video: prepared, then played into a picture that a raw image shows.</summary>
public interface IVideoStream
{
    /// <summary>True once the first frame can be shown.</summary>
    bool IsPrepared { get; }

    /// <summary>True while it plays.</summary>
    bool IsPlaying { get; }

    /// <summary>Seconds played.</summary>
    double Time { get; }

    /// <summary>The picture the frames are drawn into.</summary>
    Sprite Texture { get; }

    /// <summary>The sound track as it is decoded, for the sound output to play; null for a video without sound.</summary>
    ISampleSource? Sound { get; }

    /// <summary>Why it can never be shown (a file cut short before its first frame); null while it can.</summary>
    string? Failure { get; }

    /// <summary>Starts or resumes playing.</summary>
    void Play();

    /// <summary>Stops for good.</summary>
    void Stop();
}
