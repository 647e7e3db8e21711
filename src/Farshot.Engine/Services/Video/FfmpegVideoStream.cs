using System.ComponentModel;
using System.Diagnostics;
using System.Runtime.InteropServices;
using Farshot.Engine.Audio;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;

namespace Farshot.Engine.Services.Video;

/// <summary>
/// One video decoding in an ffmpeg process. A reader thread takes one raw frame at a time from the process's output
/// and waits until the main loop has shown it, so the pipe paces the decoder; the main loop shows a frame when its
/// time has come and never waits. The picture's pixels are reused, so playing allocates nothing per frame.
/// </summary>
[System.Diagnostics.CodeAnalysis.SuppressMessage("Reliability", "CA1001", Justification = "The semaphore's wait handle is never asked for, so there is nothing to free.")]
internal sealed class FfmpegVideoStream : IVideoStream
{
    private readonly Process _process;
    private readonly byte[] _frame;
    private readonly double _framesPerSecond;
    private readonly SemaphoreSlim _shown = new(0);
    private volatile bool _frameReady;
    private volatile bool _ended;
    private volatile bool _stopped;
    private long _framesShown;

    private readonly FfmpegSoundTrack? _sound;

    private FfmpegVideoStream(Process process, int width, int height, double framesPerSecond, FfmpegSoundTrack? sound)
    {
        _process = process;
        _sound = sound;
        _frame = new byte[width * height * 4];
        _framesPerSecond = framesPerSecond;
        Texture = new Sprite("Promotion video", width, height, new Rgba8[width * height]);
        new Thread(Read) { IsBackground = true, Name = "Video frames" }.Start();
    }

    /// <summary>Starts the process (and the sound track's, when given); null, with the reason, when the picture's cannot be started.</summary>
    public static FfmpegVideoStream? Start(ProcessStartInfo start, ProcessStartInfo? sound, int width, int height, double framesPerSecond, out string reason)
    {
        start.RedirectStandardOutput = true;
        Process process;
        try
        {
            process = Process.Start(start)!;
        }
        catch (Win32Exception e)
        {
            reason = $"the decoder could not be started: {e.Message}";
            return null;
        }
        // Its complaints are drained so a chatty decoder never blocks on a full pipe; they say nothing the end of the frames does not.
        process.ErrorDataReceived += static (_, _) => { };
        process.BeginErrorReadLine();
        reason = "";
        return new FfmpegVideoStream(process, width, height, framesPerSecond, sound is null ? null : FfmpegSoundTrack.Start(sound));
    }

    public bool IsPrepared { get; private set; }

    public bool IsPlaying { get; private set; }

    public double Time { get; private set; }

    public Sprite Texture { get; }

    public string? Failure { get; private set; }

    public ISampleSource? Sound => _sound;

    /// <summary>True once stopped; the playback then forgets it.</summary>
    public bool IsStopped => _stopped;

    public void Play() => IsPlaying = IsPrepared && !_stopped;

    public void Stop()
    {
        if (_stopped) return;
        _stopped = true;
        IsPlaying = false;
        _sound?.Stop();
        try
        {
            _process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It had already ended.
        }
        _shown.Release();
    }

    /// <summary>Moves the clock on and shows the frame whose time has come; the first frame is shown as soon as it arrives.</summary>
    public void Advance(float realDelta)
    {
        if (_stopped) return;
        if (IsPlaying) Time += realDelta;
        if (_frameReady && (!IsPrepared || Time * _framesPerSecond >= _framesShown))
        {
            _frame.CopyTo(MemoryMarshal.AsBytes(Texture.Pixels.AsSpan()));
            Texture.PixelsChanged();
            _framesShown++;
            IsPrepared = true;
            _frameReady = false;
            _shown.Release();
        }
        else if (_ended && !_frameReady)
        {
            IsPlaying = false;
            if (!IsPrepared) Failure ??= "the video ended before its first frame";
        }
    }

    private void Read()
    {
        var output = _process.StandardOutput.BaseStream;
        try
        {
            while (!_stopped)
            {
                output.ReadExactly(_frame);
                _frameReady = true;
                _shown.Wait();
            }
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or ObjectDisposedException)
        {
            // The frames ended: the file was cut short, or the process was stopped.
        }
        _ended = true;
        _process.Dispose();
    }
}
