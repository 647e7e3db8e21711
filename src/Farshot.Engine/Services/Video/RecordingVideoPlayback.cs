using Farshot.Engine.Audio;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Services.Video;

/// <summary>
/// Video for headless runs and tests: records every source opened and plays it as a plain picture whose clock
/// follows real time; prepared one frame after it opens. <see cref="Playable"/> off makes every open fail.
/// </summary>
public sealed class RecordingVideoPlayback : IVideoPlayback
{
    /// <summary>The reason an open gives when playing is switched off.</summary>
    public const string Refused = "the source is not a video";

    private readonly List<string> _opened = new();
    private readonly List<Stream> _streams = new();

    /// <summary>Whether sources open.</summary>
    public bool Playable { get; set; } = true;

    /// <summary>Every source opened, in order.</summary>
    public IReadOnlyList<string> Opened => _opened;

    /// <inheritdoc />
    public IVideoStream? Open(string source, bool loop, int maxWidth, int maxHeight, out string reason)
    {
        _opened.Add(source);
        if (!Playable)
        {
            reason = Refused;
            return null;
        }
        reason = "";
        var stream = new Stream();
        _streams.Add(stream);
        return stream;
    }

    /// <inheritdoc />
    public void Update(float realDelta)
    {
        foreach (var stream in _streams) stream.Advance(realDelta);
    }

    private sealed class Stream : IVideoStream
    {
        private bool _opened;

        public bool IsPrepared { get; private set; }

        public bool IsPlaying { get; private set; }

        public double Time { get; private set; }

        public string? Failure => null;

        public ISampleSource? Sound => null;

        public Sprite Texture { get; } = new("Recorded video", 16, 9, Enumerable.Repeat(new Rgba8(0x20, 0x28, 0x33), 16 * 9).ToArray());

        public void Play() => IsPlaying = IsPrepared;

        public void Stop() => IsPlaying = false;

        public void Advance(float realDelta)
        {
            if (IsPlaying) Time += realDelta;
            if (_opened) IsPrepared = true;
            _opened = true;
        }
    }
}
