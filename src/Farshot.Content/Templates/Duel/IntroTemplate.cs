using Farshot.Engine.Animation;
using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Core;

namespace Farshot.Content.Templates.Duel;

/// <summary>The level's intro: the view glides from a wide shot down to the main view, then hands over.</summary>
public static class IntroTemplate
{
    /// <summary>Seconds the intro move takes.</summary>
    public const float Length = 3f;

    /// <summary>Animates <paramref name="intro"/> from where it stands to <paramref name="end"/>'s pose and calls <paramref name="whenDone"/> at the end.</summary>
    public static Intro Build(SceneObject intro, Transform end, Action whenDone)
    {
        var clip = new KeyframeClip(WrapMode.Once);
        clip.AddTrack(intro.Transform, TrackProperty.LocalPosition)
            .AddKey(0, intro.Transform.LocalPosition)
            .AddKey(Length, end.Position);
        clip.AddTrack(intro.Transform, TrackProperty.LocalRotation)
            .AddKey(0, Unwrapped(intro.Transform.LocalEulerAngles, end.EulerAngles))
            .AddKey(Length, end.EulerAngles);
        var animation = intro.AddComponent(new SimpleAnimation { Clip = clip, PlayWhenActive = true });
        animation.AddEvent(Length, whenDone);
        return new Intro(animation);
    }

    // Euler keys interpolate numerically, so start within half a turn of the end on every axis.
    private static System.Numerics.Vector3 Unwrapped(System.Numerics.Vector3 from, System.Numerics.Vector3 to) =>
        new(Near(from.X, to.X), Near(from.Y, to.Y), Near(from.Z, to.Z));

    private static float Near(float angle, float target)
    {
        while (angle - target > 180) angle -= 360;
        while (target - angle > 180) angle += 360;
        return angle;
    }
}
