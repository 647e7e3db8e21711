/*
 * Plays the outcome level on a headless host and checks who falls, which guns fire and what the
 * screen shows after a bullet lands. Run starts the level, whose callback fills _o, so a test must
 * call Run before it reads _o. Shots are put into the scene as copies, either of the level's own
 * option bullet or of a bare object made in the test, and the host is then stepped for a short
 * time. Falls are judged from the ragdoll parts, and a gun's aim from whether its line renderer is
 * enabled.
 */
using System.Numerics;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Core;
using Farshot.Engine.Hosting;
using Farshot.Engine.Rendering;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Choices;

public class OutcomeTests : GameTest
{
    private OutcomeFixture.Outcomes _o = null!;

    private HeadlessHost Run() => Play([OutcomeFixture.Level(o => _o = o)]);

    /// <summary>
    /// A part counts when physics drives it and its tag has been cleared. TrueForAll holds for an
    /// empty list, so a ragdoll with no parts would pass as fallen.
    /// </summary>
    private static bool Fallen(List<Engine.Physics.Rigidbody> parts) => parts.TrueForAll(p => !p.IsKinematic && p.Object.Tag == Tags.Untagged);

    /// <summary>
    /// The copy starts 1.5 m behind the origin at a height of 1.1 m with an identity rotation. A
    /// null name leaves the copy under the name that Copy gave it.
    /// </summary>
    private SceneObject Fire(HeadlessHost run, string? name = null)
    {
        var shot = run.Runtime.Copy(_o.OptionBullet, new Vector3(0, 1.1f, -1.5f), Quaternion.Identity);
        if (name is not null) shot.Name = name;
        return shot;
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData("dontHit", false)]
    public void One_option_bullet_drops_the_enemies_in_its_way_and_the_hero_unless_named_dontHit_and_stops_in_the_hostage(string? name, bool heroFalls)
    {
        var run = Run();
        var shot = Fire(run, name);
        run.RunFor(1.5);

        Assert.True(Fallen(_o.Near.ragdoll) && Fallen(_o.Far.ragdoll));
        // The hero is judged by physics alone, without the tag check that Fallen makes for the
        // others.
        Assert.Equal(heroFalls, _o.Duel.Hero.ragdoll.TrueForAll(p => !p.IsKinematic));
        Assert.True(Fallen(_o.Girl.ragdoll));
        Assert.True(_o.Duel.Hud.LevelfailedPanel.ActiveSelf);
        Assert.Equal(OptionAnimations.Dance, _o.Girl.Object.RequireComponent<AnimationController>().CurrentState);
        Assert.True(shot.IsAlive);
        // The bullet has stopped between 8 and 10 m with its renderer off, yet its object lives
        // on; the check two seconds later finds it gone.
        Assert.InRange(shot.Transform.Position.Z, 8, 10);
        Assert.False(shot.RequireComponent<MeshRenderer>().Enabled);
        run.RunFor(2);
        Assert.False(shot.IsAlive);
    }

    [Fact]
    public void The_hero_s_pistol_bullet_drops_the_enemy_it_reaches_and_every_gun_of_the_group_fires_back_at_once()
    {
        var run = Run();
        Assert.All(_o.Guns, gun => Assert.True(gun.Object.RequireComponent<LineRenderer>().Enabled));
        Assert.Equal(_o.Girl.Transform.Position, _o.Guns[0].Object.RequireComponent<LineRenderer>().GetPosition(1));
        // Placed 1 m above the enemy's own position, so the trigger overlaps his body from the
        // start and needs no flight.
        var pistol = run.Runtime.Copy(new SceneObject("Bullet"), _o.Near.Transform.Position + new Vector3(0, 1, 0), Quaternion.Identity);
        pistol.AddComponent(new Engine.Physics.Rigidbody { IsKinematic = true });
        pistol.AddComponent(new Engine.Physics.SphereCollider { Radius = 0.1f, IsTrigger = true });
        // Counted before any frame runs, so the rise of two below comes from the guns firing back
        // within the 0.1 s.
        var before = run.Runtime.All<Options_Bullet>().Count;

        run.RunFor(0.1);

        Assert.False(pistol.IsAlive);
        Assert.True(Fallen(_o.Near.ragdoll));
        Assert.False(Fallen(_o.Far.ragdoll));
        Assert.Equal(before + 2, run.Runtime.All<Options_Bullet>().Count);
        Assert.All(_o.Guns, gun => Assert.False(gun.Object.RequireComponent<LineRenderer>().Enabled || gun.spawnBullet));
    }

    [Fact]
    public void A_lone_enemy_s_fall_turns_its_partner_who_fires_a_second_later()
    {
        var run = Run();
        var pistol = run.Runtime.Copy(new SceneObject("Bullet"), _o.Lone.Transform.Position + new Vector3(0, 1, 0), Quaternion.Identity);
        pistol.AddComponent(new Engine.Physics.Rigidbody { IsKinematic = true });
        pistol.AddComponent(new Engine.Physics.SphereCollider { Radius = 0.1f, IsTrigger = true });
        run.RunFor(0.1);

        Assert.True(Fallen(_o.Lone.ragdoll));
        // The angle reads as about 251.704 degrees, and taking off 360 gives -108.296.
        Assert.Equal(-108.296f, Angles.ToEuler(_o.Partner.Transform.Rotation).Y - 360f, 2);
        Assert.Equal(OptionAnimations.Shoot, _o.Partner.RequireComponent<AnimationController>().CurrentState);
        Assert.True(_o.PartnerGun.Object.RequireComponent<LineRenderer>().Enabled);
        run.RunFor(1);
        Assert.False(_o.PartnerGun.Object.RequireComponent<LineRenderer>().Enabled);
    }

    [Fact]
    public void Only_a_copy_of_the_pistol_bullet_drops_an_option_enemy()
    {
        var run = Run();
        // Built like the pistol bullet of the other tests except for its name, so the name is what
        // decides whether the enemy falls.
        var other = run.Runtime.Copy(new SceneObject("Rock"), _o.Near.Transform.Position + new Vector3(0, 1, 0), Quaternion.Identity);
        other.AddComponent(new Engine.Physics.Rigidbody { IsKinematic = true });
        other.AddComponent(new Engine.Physics.SphereCollider { Radius = 0.1f, IsTrigger = true });
        run.RunFor(0.2);

        Assert.True(other.IsAlive);
        Assert.False(Fallen(_o.Near.ragdoll));
        Assert.All(_o.Guns, gun => Assert.True(gun.Object.RequireComponent<LineRenderer>().Enabled));
    }
}
