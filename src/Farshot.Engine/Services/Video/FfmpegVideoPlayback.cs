using System.Diagnostics;
using System.Globalization;

namespace Farshot.Engine.Services.Video;

/// <summary>
/// Video decoded by the ffmpeg program (Debian's ffmpeg package): the file is probed for its size and rate, then
/// ffmpeg writes raw RGBA frames, scaled down to the panel, to its standard output, and each frame is shown when its
/// time comes. Only a local file is opened, read as MP4 through the file protocol alone, and the programs are started
/// with an argument list, never through a shell. The sound track, when there is one, is decoded by a second process
/// under the same restrictions, as mono samples the sound output takes as it plays.
/// </summary>
public sealed class FfmpegVideoPlayback : IVideoPlayback
{
    /// <summary>How long the probe of a file may take before the file is refused.</summary>
    public static readonly TimeSpan ProbeLimit = TimeSpan.FromSeconds(10);

    private readonly string _decoder;
    private readonly string _probe;
    private readonly List<FfmpegVideoStream> _streams = new();

    /// <summary>Uses the named programs, looked up on the search path.</summary>
    public FfmpegVideoPlayback(string decoder = "ffmpeg", string probe = "ffprobe")
    {
        _decoder = decoder;
        _probe = probe;
    }

    /// <inheritdoc />
    public IVideoStream? Open(string source, bool loop, int maxWidth, int maxHeight, out string reason)
    {
        if (!Path.IsPathFullyQualified(source) || !File.Exists(source))
        {
            reason = "only a file on this machine is played";
            return null;
        }
        if (ProgramPath(_decoder) is not { } decoder || ProgramPath(_probe) is not { } probe)
        {
            reason = $"the {_decoder} and {_probe} programs are not installed (Debian's ffmpeg package has them)";
            return null;
        }
        if (Probe(probe, source, out reason) is not { } format) return null;
        var scale = Math.Min(1.0, Math.Min(maxWidth / (double)format.Width, maxHeight / (double)format.Height));
        var width = Math.Max(1, (int)(format.Width * scale));
        var height = Math.Max(1, (int)(format.Height * scale));
        var sound = format.HasSound ? SoundDecoding(decoder, source, loop) : null;
        var stream = FfmpegVideoStream.Start(Decoding(decoder, source, loop, width, height), sound, width, height, format.FramesPerSecond, out reason);
        if (stream is not null) _streams.Add(stream);
        return stream;
    }

    /// <inheritdoc />
    public void Update(float realDelta)
    {
        for (var i = _streams.Count - 1; i >= 0; i--)
        {
            if (_streams[i].IsStopped) _streams.RemoveAt(i);
            else _streams[i].Advance(realDelta);
        }
    }

    private readonly record struct Format(int Width, int Height, double FramesPerSecond, bool HasSound);

    // The same restrictions as the decoding: a named demuxer and the file protocol, so a file that is a playlist or a
    // reference to somewhere else is refused rather than followed.
    private static Format? Probe(string probe, string source, out string reason)
    {
        var start = Program(probe, "-v", "error", "-protocol_whitelist", "file", "-f", "mp4",
            "-show_entries", "stream=codec_type,width,height,avg_frame_rate", "-of", "csv=p=0", "file:" + source);
        start.RedirectStandardOutput = true;
        using var process = System.Diagnostics.Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var errors = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(ProbeLimit))
        {
            process.Kill();
            reason = "the file could not be read in time";
            return null;
        }
        // One line a stream: its kind first, then (for a picture) its size and rate.
        var lines = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var fields = lines.FirstOrDefault(l => l.StartsWith("video,", StringComparison.Ordinal))?.Split(',')[1..] ?? [];
        var hasSound = lines.Any(l => l.StartsWith("audio", StringComparison.Ordinal));
        if (process.ExitCode != 0 || fields.Length != 3
            || !int.TryParse(fields[0], CultureInfo.InvariantCulture, out var width) || !int.TryParse(fields[1], CultureInfo.InvariantCulture, out var height)
            || width <= 0 || height <= 0)
        {
            var why = errors.Result.Trim().Split('\n').LastOrDefault(l => l.Length > 0) ?? "it has no picture";
            reason = "the file is not a video: " + why.Trim();
            return null;
        }
        reason = "";
        return new Format(width, height, Rate(fields[2]), hasSound);
    }

    private static double Rate(string text)
    {
        var parts = text.Split('/');
        if (parts.Length == 2 && double.TryParse(parts[0], CultureInfo.InvariantCulture, out var n) && double.TryParse(parts[1], CultureInfo.InvariantCulture, out var d)
            && n > 0 && d > 0 && n / d is > 0.5 and < 240)
            return n / d;
        return 25;
    }

    private static ProcessStartInfo Decoding(string decoder, string source, bool loop, int width, int height)
    {
        string[] looping = loop ? ["-stream_loop", "-1"] : [];
        return Program(decoder, [
            "-v", "error", "-nostdin", "-protocol_whitelist", "file", "-f", "mp4", .. looping, "-i", "file:" + source,
            "-an", "-sn", "-dn", "-vf", $"scale={width}:{height}", "-pix_fmt", "rgba", "-f", "rawvideo", "pipe:1",
        ]);
    }

    private static ProcessStartInfo SoundDecoding(string decoder, string source, bool loop)
    {
        string[] looping = loop ? ["-stream_loop", "-1"] : [];
        return Program(decoder, [
            "-v", "error", "-nostdin", "-protocol_whitelist", "file", "-f", "mp4", .. looping, "-i", "file:" + source,
            "-vn", "-sn", "-dn", "-map", "0:a:0", "-ac", "1", "-ar", FfmpegSoundTrack.Rate.ToString(CultureInfo.InvariantCulture), "-f", "f32le", "pipe:1",
        ]);
    }

    private static ProcessStartInfo Program(string path, params string[] arguments)
    {
        var start = new ProcessStartInfo(path) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardInput = true };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        return start;
    }

    // Looked up here rather than left to the process start, so a missing program is told apart from a file it refuses.
    private static string? ProgramPath(string name)
    {
        if (Path.IsPathFullyQualified(name)) return File.Exists(name) ? name : null;
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
