/*
 * Builds bullets from tracer descriptions and checks the object tree that comes out: a tracer with
 * a view gets a child holding the camera, one without view or sound gets neither child nor audio
 * source.
 */
using System.Numerics;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Audio;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Duel;

namespace Farshot.Content.Tests.Templates;

public class TracerTemplateTests
{
    /// <summary>
    /// The cases carry names instead of tracers, and Named turns them back. Named treats every name
    /// but Duel as Sniper, so a name added here needs its own branch there.
    /// </summary>
    public static TheoryData<string> Viewed() => new() { nameof(Tracer.Duel), nameof(Tracer.Sniper) };

    private static Tracer Named(string name) => name == nameof(Tracer.Duel) ? Tracer.Duel : Tracer.Sniper;

    [Theory]
    [MemberData(nameof(Viewed))]
    public void The_follow_view_rides_at_its_offset_in_metres_unscaled_and_switched_off(string name)
    {
        var tracer = Named(name);
        var bullet = TracerTemplate.Build(tracer, new Bullet());
        // Moving the bullet after the build shows that the view is carried along by its parent.
        bullet.Transform.Position = new Vector3(1f, 2f, 3f);

        var view = bullet.Transform.GetChild(0);

        Assert.Equal("Bullet View", view.Object.Name);
        // Both checks are in world space: a scale on the bullet must change neither the view's
        // distance from it nor the view's own size.
        Assert.True(Vector3.Distance(bullet.Transform.Position + tracer.View!.Offset, view.Position) < 1e-4f, $"{view.Position}");
        Assert.True(Vector3.Distance(Vector3.One, view.WorldScale) < 1e-4f, $"{view.WorldScale}");
        Assert.NotNull(view.Object.GetComponent<Camera>());
        Assert.False(view.Object.ActiveSelf);
    }

    [Fact]
    public void A_tracer_without_a_view_or_sound_is_a_scaled_trigger_flown_by_its_behaviour()
    {
        var flight = new Bullet();
        var bullet = TracerTemplate.Build(Tracer.SaveGirl("enemyBullet", 300f, Color.FromHex("#ff5a3c")), flight);

        Assert.Equal("enemyBullet", bullet.Name);
        Assert.Equal(0, bullet.Transform.ChildCount);
        Assert.Null(bullet.GetComponent<AudioSource>());
        Assert.Same(flight, bullet.GetComponent<Bullet>());
        Assert.True(bullet.GetComponent<SphereCollider>()!.IsTrigger);
        Assert.Equal(new Vector3(0.09f), bullet.Transform.LocalScale);
    }
}
