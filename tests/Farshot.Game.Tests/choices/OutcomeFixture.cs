/*
 * Builds a duel level with the choice phase's characters in it and hands the pieces to a test.
 * Level wraps Build in a scene definition and passes the resulting record to a callback, so a test
 * has its objects once the scene has been loaded. Build works in order of need: the bullet and the
 * hostage come first, because guns and enemies take references to them, and the group's own
 * component is added when its guns exist.
 */
using System.Numerics;
using Farshot.Content.Templates.Choices;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.Tests.Fixtures;

namespace Farshot.Game.Tests.Choices;

/// <summary>
/// The content's duel with the choice phase's characters from the content's template, lined up along +Z in front of
/// the hero: two option enemies of one group at 3 m and 6 m, the hostage at 9 m, a lone enemy with a partner off to
/// the side, and the guns of the group. Where they stand is the test's, since no level places them yet.
/// </summary>
internal static class OutcomeFixture
{
    /// <summary>
    /// These are the live scene objects, so a test can move them or read their state while the
    /// level runs.
    /// </summary>
    public sealed record Outcomes(DuelScene Duel, Options_Enemy Near, Options_Enemy Far, GirlCharacter Girl, Options_Enemy_Parent Group,
        Options_BulletSpawner[] Guns, SingleColliderOptionEnemy Lone, SceneObject Partner, Options_BulletSpawner PartnerGun, SceneObject OptionBullet);

    public static SceneDefinition Level(Action<Outcomes> built) => new("1", ctx => built(Build(ctx.Scene)));

    private static Outcomes Build(Scene scene)
    {
        var duel = DuelFixture.Build(scene, TestLevel.Duel);
        // One bullet object serves all the guns. It is never added to the scene, so it does not
        // fly or hit anything by itself.
        var bullet = OptionBullet();

        var girl = Place(scene, OptionCharacterTemplate.Build(OptionCharacterTemplate.GirlLook, Tags.Girl), new Vector3(0, 0, 9));
        var girlCharacter = girl.Root.AddComponent(new GirlCharacter { ragdoll = girl.Character.Ragdoll, isOption = true });

        var group = scene.Create("Option Enemies");
        var near = Enemy(group, new Vector3(0, 0, 3), girlCharacter);
        var far = Enemy(group, new Vector3(0, 0, 6), girlCharacter);
        var guns = new[] { Gun(scene, new Vector3(-3, 1.4f, 12), bullet, girl.Root), Gun(scene, new Vector3(3, 1.4f, 12), bullet, girl.Root) };
        var parent = group.AddComponent(new Options_Enemy_Parent { options_BulletSpawners = guns });

        var lone = Place(scene, OptionCharacterTemplate.Build(OptionCharacterTemplate.EnemyLook, Tags.EnemyBody), new Vector3(8, 0, 5));
        var partner = Place(scene, OptionCharacterTemplate.Build(OptionCharacterTemplate.EnemyLook, Tags.EnemyBody), new Vector3(10, 0, 5));
        // The gun stands at the partner's place, 1.4 m up, but it is the lone enemy's component
        // that holds both the gun and the partner.
        var partnerGun = Gun(scene, new Vector3(10, 1.4f, 5), bullet, girl.Root);
        var loneEnemy = lone.Root.AddComponent(new SingleColliderOptionEnemy
        {
            ragdoll = lone.Character.Ragdoll,
            bulletSpawner = partnerGun,
            shootingOptionEnemy = partner.Root,
        });
        return new Outcomes(duel, near, far, girlCharacter, parent, guns, loneEnemy, partner.Root, partnerGun, bullet);
    }

    private static Options_Enemy Enemy(SceneObject group, Vector3 at, GirlCharacter girl)
    {
        var enemy = OptionCharacterTemplate.Build(OptionCharacterTemplate.EnemyLook, Tags.EnemyBody);
        enemy.Root.Transform.SetParent(group.Transform);
        // Set after the parent, so that the position is the final one in the group. A half turn
        // about Y makes the enemy face back along -Z, towards the hero.
        enemy.Root.Transform.Position = at;
        enemy.Root.Transform.EulerAngles = new Vector3(0, 180, 0);
        return enemy.Root.AddComponent(new Options_Enemy { ragdoll = enemy.Character.Ragdoll, girlCharacter = girl });
    }

    private static OptionCharacter Place(Scene scene, OptionCharacter character, Vector3 at)
    {
        character.Root.Transform.Position = at;
        character.Root.Transform.EulerAngles = new Vector3(0, 180, 0);
        // The template builds its character outside the scene, so it has to be added here; an
        // option enemy gets in through its group instead.
        scene.Add(character.Root);
        return character;
    }

    private static Options_BulletSpawner Gun(Scene scene, Vector3 at, SceneObject bullet, SceneObject girl)
    {
        var gun = scene.Create("Option Gun");
        gun.Transform.Position = at;
        // Two points make one straight line, from a start to an end.
        gun.AddComponent(new LineRenderer { PositionCount = 2 });
        return gun.AddComponent(new Options_BulletSpawner { bullet = bullet, girl = girl.Transform });
    }

    private static SceneObject OptionBullet()
    {
        var bullet = new SceneObject("Option Bullet");
        // At speed 300 and, say, 60 steps a second the bullet moves 5 units a step, far more than
        // its 0.08 radius; continuous collision keeps it from skipping past a body. Without
        // gravity its path stays straight.
        bullet.AddComponent(new Rigidbody { UseGravity = false, ContinuousCollision = true });
        bullet.AddComponent(new SphereCollider { Radius = 0.08f, IsTrigger = true });
        bullet.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Sphere });
        // Like the bullet, the blood stays out of the scene and is reached through the bullet's
        // reference.
        var blood = new SceneObject("Blood");
        blood.AddComponent(new ParticleSystem());
        bullet.AddComponent(new Options_Bullet { speed = 300, bloodParticle = blood });
        return bullet;
    }
}
