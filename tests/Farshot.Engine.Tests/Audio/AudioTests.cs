/*
 * Checks AudioSource and one-shot playback against a SilentSoundOutput, whose record of played
 * clips shows what reached the output. SceneWithSource puts one source into a running scene; the
 * tests then call that source or the runtime's audio service and move playback on with frames of
 * 0.04 s.
 */
using System.Numerics;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Tests.Core;

namespace Farshot.Engine.Tests.Audio;

public class AudioTests
{
    private const float Frame = 0.04f;

    // 0.1 s long: frames of 0.04 s hear it through two frames and find it ended in the third.
    private static readonly AudioClip Shot = new("shot", new float[100], 1000);
    /// <summary>
    /// As long as Shot but named differently, so the output's record tells the main clip from the
    /// one-shots.
    /// </summary>
    private static readonly AudioClip Music = new("music", new float[100], 1000);

    private static (Runtime Runtime, SilentSoundOutput Output, AudioSource Source) SceneWithSource(Action<AudioSource>? configure = null)
    {
        var output = new SilentSoundOutput();
        var source = new AudioSource { Clip = Music, Volume = 0.5f };
        // Runs before the source joins the scene, so settings such as PlayWhenActive are in place
        // when it first becomes active.
        configure?.Invoke(source);
        var rt = TestRuntime.Start(new RuntimeOptions { Platform = new() { Sound = output } }, ctx => ctx.Scene.Create("speaker").AddComponent(source));
        return (rt, output, source);
    }

    [Fact]
    public void One_shots_overlap_each_other_and_the_main_clip()
    {
        var (rt, output, source) = SceneWithSource();
        source.Play();

        source.PlayOneShot(Shot);
        rt.Frame(Frame);
        source.PlayOneShot(Shot);

        Assert.Equal(new[] { "music", "shot", "shot" }, output.Played.Select(p => p.ClipName));
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void The_main_clip_plays_for_its_length_in_real_time()
    {
        var (rt, _, source) = SceneWithSource();
        // Game time stands still here, so the clip can end in the third frame only if playback
        // counts real time.
        rt.Time.TimeScale = 0;

        source.Play();
        rt.Frame(Frame);
        rt.Frame(Frame);
        Assert.True(source.IsPlaying);
        rt.Frame(Frame);
        Assert.False(source.IsPlaying);

        source.Play();
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_plays_on_and_a_paused_one_waits()
    {
        var (rt, _, source) = SceneWithSource(s => s.Loop = true);

        source.Play();
        // Ten frames are 0.4 s, four times the clip's length.
        for (var i = 0; i < 10; i++) rt.Frame(Frame);
        Assert.True(source.IsPlaying);
        source.Pause();
        Assert.False(source.IsPlaying);
        source.Resume();
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_source_set_to_play_when_active_starts_once_and_stops_when_hidden()
    {
        var (rt, output, source) = SceneWithSource(s => s.PlayWhenActive = true);
        var other = rt.Spawn(new SceneObject("other"));

        // The source is active before and after the move, so the clip must not start again; hiding
        // and showing the new parent does restart it.
        source.Transform.SetParent(other.Transform);
        Assert.Equal(1, output.CountOf("music"));

        other.SetActive(false);
        Assert.False(source.IsPlaying);
        other.SetActive(true);
        Assert.Equal(2, output.CountOf("music"));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(0.5f)]
    [InlineData(2f)]
    [InlineData(0f)]
    public void A_clip_played_at_a_point_keeps_its_temporary_source_until_the_clip_has_ended(float timeScale)
    {
        var (rt, output, _) = SceneWithSource();
        // The time scale must not matter: even at 0 the holder has to outlive two frames and go in
        // the third, because the clip ends in real time.
        rt.Time.TimeScale = timeScale;

        rt.Audio.PlayClipAtPoint(Shot, new Vector3(1, 2, 3), 0.7f);
        var holder = rt.Scenes.Active.Roots.Single(r => r.Name == "One shot audio");
        var temporary = holder.GetComponent<AudioSource>()!;

        Assert.Equal(new Vector3(1, 2, 3), holder.Transform.Position);
        Assert.Equal(0.7f, temporary.Volume);
        Assert.Equal(new[] { "shot" }, output.Played.Select(p => p.ClipName));
        rt.Frame(Frame);
        rt.Frame(Frame);
        Assert.True(holder.IsAlive);
        Assert.True(temporary.IsPlaying);
        rt.Frame(Frame);
        Assert.False(holder.IsAlive);
        // Only the speaker's own source is left once the temporary holder is gone.
        Assert.Single(rt.All<AudioSource>().ToListOf());
    }
}
