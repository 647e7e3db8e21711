using System.Buffers.Binary;
using System.ComponentModel;
using System.Diagnostics;
using Farshot.Engine.Audio;

namespace Farshot.Engine.Services.Video;

/// <summary>
/// A video's sound track decoded by its own ffmpeg process into mono float samples. A reader thread keeps a second of
/// sound ahead in a ring and waits while the ring is full, so the sound output's pace paces the decoder.
/// </summary>
internal sealed class FfmpegSoundTrack : ISampleSource
{
    /// <summary>The rate the track is decoded at.</summary>
    public const int Rate = 22050;

    private const int ChunkSamples = 1024;
    private readonly Process _process;
    private readonly float[] _ring = new float[Rate];
    private readonly object _lock = new();
    private int _start;
    private int _count;
    private volatile bool _stopped;

    private FfmpegSoundTrack(Process process)
    {
        _process = process;
        new Thread(Decode) { IsBackground = true, Name = "Video sound" }.Start();
    }

    /// <summary>Starts the process; null when it cannot be started (the video then plays silent).</summary>
    public static FfmpegSoundTrack? Start(ProcessStartInfo start)
    {
        start.RedirectStandardOutput = true;
        try
        {
            var process = Process.Start(start)!;
            process.ErrorDataReceived += static (_, _) => { };
            process.BeginErrorReadLine();
            return new FfmpegSoundTrack(process);
        }
        catch (Win32Exception)
        {
            return null;
        }
    }

    /// <inheritdoc />
    public int SampleRate => Rate;

    /// <inheritdoc />
    public int Read(Span<float> into)
    {
        lock (_lock)
        {
            var read = Math.Min(into.Length, _count);
            for (var i = 0; i < read; i++) into[i] = _ring[(_start + i) % _ring.Length];
            _start = (_start + read) % _ring.Length;
            _count -= read;
            Monitor.PulseAll(_lock);
            return read;
        }
    }

    /// <summary>Ends the decoding for good.</summary>
    public void Stop()
    {
        if (_stopped) return;
        _stopped = true;
        try
        {
            _process.Kill();
        }
        catch (InvalidOperationException)
        {
            // It had already ended.
        }
        lock (_lock) Monitor.PulseAll(_lock);
    }

    private void Decode()
    {
        var output = _process.StandardOutput.BaseStream;
        var bytes = new byte[ChunkSamples * sizeof(float)];
        try
        {
            while (!_stopped)
            {
                output.ReadExactly(bytes);
                lock (_lock)
                {
                    while (!_stopped && _ring.Length - _count < ChunkSamples) Monitor.Wait(_lock);
                    if (_stopped) break;
                    for (var i = 0; i < ChunkSamples; i++)
                    {
                        var sample = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(i * sizeof(float)));
                        _ring[(_start + _count + i) % _ring.Length] = float.IsFinite(sample) ? Math.Clamp(sample, -1f, 1f) : 0f;
                    }
                    _count += ChunkSamples;
                }
            }
        }
        catch (Exception e) when (e is EndOfStreamException or IOException or ObjectDisposedException)
        {
            // The track ended, or the process was stopped; a last part shorter than a chunk is not played.
        }
        _process.Dispose();
    }
}
