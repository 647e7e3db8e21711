using System.Numerics;
using Farshot.Content.Animation;
using Farshot.Content.Templates.Choices;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Animation;
using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Choices;
using Farshot.Game.Common;

namespace Farshot.Content.Scenes.MainMission;

/// <summary>
/// The hostage scene of the choice phase: the girl held at gunpoint, her captor, and a lone guard with a partner. The
/// panel's enemy button lets the captor fire; its gun button sends the hero's pistol shot at the guard, whose
/// partner turns and fires back; where a barrel stands beside the captor, its grenade button sets it off.
/// </summary>
public static class HostagePhase
{
    /// <summary>The option bullets' speed factor.</summary>
    public const float BulletSpeed = 240f;

    /// <summary>How far to its holder's right a gun is held.</summary>
    public const float GunSide = 0.25f;

    /// <summary>Height of a gun above the feet.</summary>
    public const float GunHeight = 1.35f;

    /// <summary>
    /// Adds the scene around the hero's stop <paramref name="hero"/>, points his pistol shot at the guard and turns the
    /// view on <paramref name="viewPivot"/> to the captor and the girl when the choice is offered.
    /// </summary>
    public static HostageScene Build(Scene scene, DuelHandles duel, Vector3 hero, Transform viewPivot, HostageTuning tuning)
    {
        // The partner's gun is held to his right, so the scene stands that far to his left of the hero: his shot then
        // crosses the hero's chest rather than grazing his side.
        var partnerTurn = SingleColliderOptionEnemy.PartnerHeading * MathF.PI / 180f;
        var vantage = hero - new Vector3(MathF.Cos(partnerTurn), 0, -MathF.Sin(partnerTurn)) * GunSide;
        var bullet = OptionBullet();
        var girl = Place(scene, OptionCharacterTemplate.Build(OptionCharacterTemplate.GirlLook, Tags.Girl), vantage + tuning.Girl, vantage);
        girl.Character.Gun.SetActive(false);
        var hostage = girl.Root.AddComponent(new GirlCharacter { ragdoll = girl.Character.Ragdoll, isOption = true });
        var chest = girl.Root.Transform.Position + new Vector3(0, 1.2f, 0);

        // The men carry no tag: here no option bullet is meant to drop them (the pistol's copy does, by its name), and
        // they stand where a stray sniper round must pass them by.
        var captor = Place(scene, OptionCharacterTemplate.Build(OptionCharacterTemplate.EnemyLook, Tags.Untagged), vantage + tuning.Captor, vantage);
        var captorGun = Gun(captor.Root, bullet, hostage.Transform);
        captor.Root.AddComponent(new Options_Enemy { ragdoll = captor.Character.Ragdoll, girlCharacter = hostage, gun = captorGun });
        captorGun.Transform.LookAt(chest);

        var guard = Place(scene, OptionCharacterTemplate.Build(OptionCharacterTemplate.EnemyLook, Tags.Untagged), vantage + tuning.Guard, vantage);
        // The partner's turn faces a fixed heading, so he stands where that heading looks back at the hero.
        var heading = SingleColliderOptionEnemy.PartnerHeading * MathF.PI / 180f;
        var facing = new Vector3(MathF.Sin(heading), 0, MathF.Cos(heading));
        var partner = Place(scene, OptionCharacterTemplate.Build(OptionCharacterTemplate.EnemyLook, Tags.Untagged), vantage - facing * tuning.PartnerDistance, vantage + tuning.Guard);
        var partnerGun = Gun(partner.Root, bullet, hostage.Transform);
        partnerGun.Object.RequireComponent<LineRenderer>().Enabled = false;
        guard.Root.AddComponent(new SingleColliderOptionEnemy
        {
            ragdoll = guard.Character.Ragdoll,
            bulletSpawner = partnerGun,
            shootingOptionEnemy = partner.Root,
        });

        ChoiceViewPhase.Build(scene, viewPivot, vantage + (tuning.Girl + tuning.Captor) / 2 + new Vector3(0, 1.1f, 0));

        var player = duel.Player;
        player.target = guard.Character.Rig.Torso.Object;
        var toGuard = tuning.Guard;
        player.rotation_Y = MathF.Atan2(toGuard.X, toGuard.Z) * 180f / MathF.PI;
        if (tuning.Barrel is not { } offset) return new HostageScene(captorGun, null);

        // The blast takes the group by its body, so the captor answers as an enemy and stands in the group.
        captor.Root.Tag = Tags.EnemyBody;
        var group = scene.Create("Captors");
        group.AddComponent(new Options_Enemy_Parent());
        captor.Root.Transform.SetParent(group.Transform);
        // The group's children are its enemies alone, so the barrel stands under an object of its own.
        var barrel = ExplosiveBarrelTemplate.Build(scene.Create("Hostage Barrel"), "Grenade Barrel", vantage + offset, BlastTemplate.Build(), BarrelWreckTemplate.Build(), ExplosiveBarrelScript.OptionEnemies);
        barrel.Script.explosionRadius = tuning.BarrelReach;
        return new HostageScene(captorGun, barrel.Script);
    }

    /// <summary>
    /// Adds the grenade choice to <paramref name="group"/> at height <paramref name="y"/>, thrown by the hero standing at
    /// <paramref name="thrower"/>, when the scene has a barrel for it.
    /// </summary>
    public static void GrenadeChoice(Scene scene, HostageScene hostage, OptionsUI choices, SceneObject group, float y, Vector3 thrower, float height = 115f)
    {
        if (hostage.Barrel is not { } barrel) return;
        choices.explosiveBarrel = barrel;
        var grenade = Grenade(scene, thrower, barrel.Transform.Position);
        var button = ChoicesPhase.Choice(group, "Grenade", y, "THROW A GRENADE", choices.OnGranedButtonPress, height);
        button.OnClick(() => grenade.SetActive(true));
    }

    // The grenade the throw lets go: out of the hero's hand in a lob that lands on the barrel as the fuse is lit.
    private static SceneObject Grenade(Scene scene, Vector3 hero, Vector3 barrel)
    {
        var grenade = scene.Create("Grenade");
        var ball = Shapes.Make("Ball", PrimitiveMesh.Sphere, Color.FromHex("#4b5d2e"), Vector3.Zero, new Vector3(0.16f), grenade, shadow: true);
        var hand = hero + new Vector3(0.3f, 1.7f, 0.3f);
        var top = barrel + new Vector3(0, 1.3f, 0);
        var clip = new KeyframeClip(WrapMode.Once);
        var track = clip.AddTrack(ball.Transform, TrackProperty.LocalPosition, Interpolation.Linear).AddKey(0, hand).AddKey(ThrowClip.ReleaseTime, hand);
        const int steps = 12;
        for (var i = 1; i <= steps; i++)
        {
            var f = (float)i / steps;
            var arc = Vector3.Lerp(hand, top, f) + new Vector3(0, 3f * f * (1 - f), 0);
            track.AddKey(ThrowClip.ReleaseTime + f * (OptionsUI.GrenadeFlight - ThrowClip.ReleaseTime), arc);
        }
        var flight = grenade.AddComponent(new SimpleAnimation { Clip = clip, PlayWhenActive = true });
        flight.AddEvent(OptionsUI.GrenadeFlight, () => grenade.SetActive(false));
        grenade.SetActive(false);
        return grenade;
    }

    private static OptionCharacter Place(Scene scene, OptionCharacter character, Vector3 at, Vector3 facing)
    {
        character.Root.Transform.Position = at;
        character.Root.Transform.LookAt(new Vector3(facing.X, at.Y, facing.Z));
        scene.Add(character.Root);
        return character;
    }

    private static Options_BulletSpawner Gun(SceneObject holder, SceneObject bullet, Transform girl)
    {
        var gun = holder.AddChild("Option Gun", new Vector3(GunSide, GunHeight, 0.4f));
        gun.AddComponent(new LineRenderer { PositionCount = 2, Width = 0.025f, Color = Color.FromHex("#ff3b30").WithAlpha(0.8f) });
        return gun.AddComponent(new Options_BulletSpawner { bullet = bullet, girl = girl });
    }

    private static SceneObject OptionBullet()
    {
        var bullet = new SceneObject("Option Bullet");
        bullet.AddComponent(new Rigidbody { UseGravity = false, ContinuousCollision = true });
        bullet.AddComponent(new SphereCollider { Radius = 0.08f, IsTrigger = true });
        // Colliders keep their own size, so the scale only makes the glowing ball small.
        bullet.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Sphere, Material = new Material("Option Bullet", Color.FromHex("#ffd34d")) { Lit = false } });
        bullet.Transform.LocalScale = new Vector3(0.12f);
        bullet.AddComponent(new Options_Bullet { speed = BulletSpeed, bloodParticle = BloodTemplate.Build().Root });
        return bullet;
    }
}
