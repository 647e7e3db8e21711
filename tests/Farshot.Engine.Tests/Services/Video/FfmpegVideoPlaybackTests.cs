/*
 * Plays small videos made on the spot by ffmpeg through the playback class and checks picture,
 * sound, looping, ending and refusals. A test opens a file, advances playback until the stream is
 * prepared, starts it, and goes on advancing in video time while the decoder works at its own
 * pace. Texture versions serve as the count of frames shown. Every file lives in a temporary
 * folder that is deleted after the test.
 */
using System.Diagnostics;
using Farshot.Engine.Rendering;
using Farshot.Engine.Services.Video;

namespace Farshot.Engine.Tests.Services.Video;

public sealed class FfmpegVideoPlaybackTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly FfmpegVideoPlayback _playback = new();

    // One second of a plain red picture, 64 × 48 at 10 frames a second.
    private string RedVideo()
    {
        var path = _folder.File("videoFile.mp4");
        FfmpegTool.Run("-f", "lavfi", "-i", "color=c=red:size=64x48:rate=10", "-t", "1", "-c:v", "mpeg4", "-pix_fmt", "yuv420p", "-f", "mp4", path);
        return path;
    }

    // Advances as the main loop does, in steps of video time; the real pauses only let the decoder keep up.
    private void Advance(IVideoStream video, Func<bool> until, float step = 0.05f)
    {
        // The bound is 3000 rounds of at least 2 ms, so a condition that never comes true fails
        // after six seconds or more instead of hanging. It is tested before each update, so no
        // video time is spent once it holds.
        for (var i = 0; i < 3000 && !until(); i++)
        {
            _playback.Update(step);
            Thread.Sleep(2);
        }
        Assert.True(until(), "the video never got there");
    }

    [SkippableFact]
    public void A_video_plays_scaled_down_to_the_panel_and_loops_past_its_end()
    {
        var video = _playback.Open(RedVideo(), loop: true, 32, 32, out var reason);

        Assert.NotNull(video);
        Assert.Equal("", reason);
        Advance(video, () => video.IsPrepared);
        // The 64 × 48 picture has to fit 32 × 32 with its shape kept, so it is halved to 32 × 24
        // and doesn't fill the panel's height.
        Assert.Equal((32, 24), (video.Texture.Width, video.Texture.Height));
        // The encoding is lossy, so each channel may be off by about a tenth of its range; alpha
        // must be exact.
        Assert.All(video.Texture.Pixels, p => Assert.True(p.R > 229 && p.G < 26 && p.B < 26 && p.A == 255, $"not red: {p}"));
        // Taken once the stream is prepared but before it plays, so the count below leaves out
        // updates made while preparing.
        var version = video.Texture.Version;

        video.Play();
        // Frame by frame: a frame's time is given, then the decoder is waited for, so a busy machine only slows the test.
        for (var frame = 0; frame < 25; frame++)
        {
            // Read before the update, because the new frame may already appear during it.
            var shown = video.Texture.Version;
            _playback.Update(0.1f);
            // A step of zero lets a late frame arrive without spending more video time. Ending the
            // wait when playback stops lets the next assertion say at which frame that happened.
            Advance(video, () => video.Texture.Version > shown || !video.IsPlaying, step: 0f);
            Assert.True(video.IsPlaying, $"stopped after {frame} frames of a 10-frame video");
        }

        // Exactly one texture change per frame over two and a half passes of the ten-frame video:
        // none skipped, none shown twice, also where it loops.
        Assert.Equal(25, video.Texture.Version - version);
        video.Stop();
        Assert.False(video.IsPlaying);
    }

    [SkippableFact]
    public void A_video_s_sound_track_arrives_as_its_samples_and_one_without_has_none()
    {
        var withSound = _folder.File("sound.mp4");
        FfmpegTool.Run("-f", "lavfi", "-i", "color=c=red:size=64x48:rate=10", "-f", "lavfi", "-i", "sine=frequency=440:sample_rate=44100",
            "-t", "1", "-c:v", "mpeg4", "-c:a", "aac", "-pix_fmt", "yuv420p", "-f", "mp4", withSound);
        var silent = _playback.Open(RedVideo(), loop: true, 64, 48, out _)!;
        var video = _playback.Open(withSound, loop: true, 64, 48, out _)!;

        Assert.Null(silent.Sound);
        var sound = video.Sound!;
        // The track was made at 44100 samples a second, so this shows that it is resampled.
        Assert.Equal(22050, sound.SampleRate);
        // More than the one-second track holds, so its loop is heard too.
        var samples = new float[2048];
        var (taken, peak) = (0, 0f);
        // The bound only keeps a broken decoder from hanging the run; a busy machine merely delivers later.
        var waited = Stopwatch.StartNew();
        // One pass holds about 22050 samples, so 30000 needs a second one. Neither Play nor Update
        // is called, so samples must flow from opening alone.
        while (taken < 30000 && waited.Elapsed < TimeSpan.FromMinutes(1))
        {
            var read = sound.Read(samples);
            taken += read;
            for (var j = 0; j < read; j++) peak = Math.Max(peak, Math.Abs(samples[j]));
            // Zero means that nothing is ready yet, not that the track has ended.
            if (read == 0) Thread.Sleep(2);
        }
        Assert.True(taken >= 30000, $"only {taken} samples arrived");
        // The lower bound rules out a track of mere silence, the upper one samples outside the
        // normal range.
        Assert.InRange(peak, 0.1f, 1f);
        silent.Stop();
        video.Stop();
    }

    [SkippableFact]
    public void Without_looping_the_video_stops_at_its_end()
    {
        var video = _playback.Open(RedVideo(), loop: false, 64, 48, out _)!;
        Advance(video, () => video.IsPrepared);
        video.Play();

        Advance(video, () => !video.IsPlaying);

        // A second pass would take the count beyond the ten frames of the video.
        Assert.InRange(video.Texture.Version, 9, 10);
        // Reaching the end must not be reported as a failure.
        Assert.Null(video.Failure);
    }

    public static TheoryData<string, string> Refusals => new()
    {
        { "text", "not a video" },
        { "cut", "not a video" },
        { "relative", "only a file on this machine" },
        { "absent", "only a file on this machine" },
    };

    [SkippableTheory]
    [MemberData(nameof(Refusals))]
    public void What_is_not_a_video_file_of_ours_is_refused_with_the_reason(string kind, string expected)
    {
        // Most of these cases never run ffmpeg to make their file, so the need for it is stated
        // here for all of them.
        FfmpegTool.Require();
        var source = kind switch
        {
            "text" => Write("promotion.mp4", "this is no video"u8.ToArray()),
            "cut" => Write("cut.mp4", Half(File.ReadAllBytes(RedVideo()))),
            "relative" => "videoFile.mp4",
            _ => _folder.File("absent.mp4"),
        };

        var video = _playback.Open(source, loop: true, 64, 48, out var reason);

        Assert.Null(video);
        Assert.Contains(expected, reason, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void Without_the_program_nothing_opens_and_the_reason_names_the_program()
    {
        // The video itself is valid, so only the missing program can explain the refusal.
        var video = new FfmpegVideoPlayback("farshot-missing-decoder").Open(RedVideo(), loop: true, 64, 48, out var reason);

        Assert.Null(video);
        Assert.Contains("farshot-missing-decoder", reason, StringComparison.Ordinal);
        Assert.Contains("ffmpeg package", reason, StringComparison.Ordinal);
    }

    // The index of an MP4 written in one go comes last, so a cut-off download has none.
    private static byte[] Half(byte[] whole) => whole[..(whole.Length / 2)];

    private string Write(string name, byte[] bytes)
    {
        var path = _folder.File(name);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    public void Dispose() => _folder.Dispose();
}
