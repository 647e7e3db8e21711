using System.Numerics;
using Farshot.Content.Animation;
using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Content.Procedural.Sprites.Recipes;
using Farshot.Content.Templates.Characters;
using Farshot.Content.Templates.Choices;
using Farshot.Content.Templates.Common;
using Farshot.Content.Templates.SaveGirl;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Paths;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;
using Farshot.Game.Choices;
using Farshot.Game.Common;
using Farshot.Game.SaveGirl;

namespace Farshot.Content.Scenes.SaveGirl;

/// <summary>
/// Builds a save-the-girl level: a town street run towards -Z with a waist-high cover piece beside the route at every
/// stop, each stop's group asleep further down the street, the bridge over the ditch after the second stop, two barrels
/// held on the pavement, the girl bound to a post past the route's end, the follow camera on its own route behind the
/// hero, the HUD with the phone and the jump control, and the helicopter that the call brings.
/// </summary>
public static class SaveGirlScene
{
    /// <summary>Height of the cover pieces: over the crouching hero's head, under the standing hero's aim.</summary>
    public const float CoverHeight = 1.2f;

    /// <summary>How far in front of the hero a cover piece stands.</summary>
    public const float CoverAhead = 0.9f;

    /// <summary>How far beside the route a cover piece's inner edge stands, so the running hero passes it.</summary>
    public const float CoverClearance = 0.3f;

    /// <summary>How far beside the route the hero's model crouches at a stop: behind the cover, clear of its edge.</summary>
    public const float BehindCover = CoverClearance + 0.5f;

    /// <summary>Where the follow camera rides, from the hero.</summary>
    public static readonly Vector3 CameraOffset = new(0.9f, 2.6f, 4.6f);

    /// <summary>Fills the scene with the level's tuning.</summary>
    public static void Build(SceneBuildContext ctx, SaveGirlLevel level)
    {
        var scene = ctx.Scene;
        scene.Add(SoundServiceTemplate.Build().Root);
        AdServiceTemplate.AddTo(scene);
        var look = level.Look;
        scene.Create("Lighting").AddComponent(new SceneLighting
        {
            SkyTop = look.SkyTop, SkyHorizon = look.SkyHorizon, Fog = look.SkyHorizon, FogDistance = 70, Ambient = look.Ambient,
        });
        scene.Add(TownTemplate.Build(look.Ground, look.PropSeed, level.StartZ + 10, level.EndZ - 25).Root);

        var hud = SaveGirlHudTemplate.Build();
        scene.Add(hud.Canvas);
        var blood = BloodTemplate.Build();

        var route = scene.Create("Hero Route").AddComponent(new SplinePath());
        route.SetPoints(new Vector3(0, 0, level.StartZ), new Vector3(0, 0, level.EndZ));
        var hero = SaveGirlHeroTemplate.Build(route, 6.5f);
        scene.Add(hero.Player.Object);
        hero.Player.Transform.Position = new Vector3(0, 0, level.StartZ);
        hero.Player.Transform.EulerAngles = new Vector3(0, 180, 0);
        hero.Player.bullet = SaveGirlBulletTemplate.Build("saveGirlBullet", 480f, Color.FromHex("#ffe066"), blood);

        var cameraRoute = scene.Create("Camera Route").AddComponent(new SplinePath());
        cameraRoute.SetPoints(new Vector3(0, 0, level.StartZ) + CameraOffset, new Vector3(0, 0, level.EndZ) + CameraOffset);
        var rig = scene.Create("Camera Rig");
        rig.Transform.Position = new Vector3(0, 0, level.StartZ) + CameraOffset;
        rig.Transform.EulerAngles = new Vector3(0, 180, 0);
        var cameraFollower = rig.AddComponent(new PathFollower { Path = cameraRoute, Speed = hero.Follower.Speed, AutoFollow = false });
        var view = rig.AddChild("Follow Camera");
        view.Transform.LocalEulerAngles = new Vector3(13, 4, 0);
        view.AddComponent(new Camera { IsMain = true, FieldOfView = 70 });

        var enemyBullet = SaveGirlBulletTemplate.Build("enemyBullet", level.EnemyBulletSpeed, Color.FromHex("#ff5a3c"), blood);
        var groups = scene.Create("Enemies");
        var explosive = scene.Create("Explosives");
        for (var i = 0; i < level.Stops.Length; i++)
        {
            var stop = level.Stops[i];
            var at = new Vector3(0, 0, stop.Z);
            Cover(scene, i, at);
            var group = groups.AddChild("Group " + (i + 1));
            var chest = at + new Vector3(0, SaveGirlHeroTemplate.AimHeight, 0);
            for (var e = 0; e < stop.Enemies.Length; e++)
                SaveGirlEnemyTemplate.Build(group, $"Enemy {i + 1}.{e + 1}", at + stop.Enemies[e], chest, hero.LookPoint, enemyBullet, hero.Player);
            // A tap fires straight on from cover, at the group's first enemy; the lean-out turns to the next one.
            var leanTo = stop.Enemies[Math.Min(1, stop.Enemies.Length - 1)];
            var yaw = (int)MathF.Round(MathF.Atan2(leanTo.X, leanTo.Z) * 180f / MathF.PI);
            hero.Follower.AddTrigger(level.StartZ - stop.Z, hero.Player.StopPlayer, yaw < 0 ? yaw + 360 : yaw);
            if (i is 1 or 3) Barrel(explosive, at + new Vector3(i == 1 ? -4.6f : 4.6f, 0.57f, -10f), held: true);
        }

        scene.Create("Cover Step").AddComponent(new CoverStep
        {
            hero = hero.Player,
            stopZ = [.. level.Stops.Select(s => s.Z)],
            behindCoverX = [.. level.Stops.Select((_, i) => CoverSide(i) * BehindCover)],
        });

        var bridgeZ = (level.Stops[1].Z + level.Stops[2].Z) / 2f;
        Shapes.Box("Ditch", Color.FromHex("#3b3a36"), new Vector3(0, 0.01f, bridgeZ), new Vector3(5.5f, 0.02f, 2.4f));
        var bridge = scene.Create("Bridge");
        bridge.Transform.Position = new Vector3(0, 0.05f, bridgeZ + 1.3f);
        bridge.Transform.LocalScale = new Vector3(1, 1, 0);
        for (var plank = 0; plank < 6; plank++)
            Shapes.Box("Plank", Color.FromHex("#8b5a2b"), new Vector3(0, 0, -0.22f - plank * 0.44f), new Vector3(2.2f, 0.08f, 0.4f), bridge);

        var pivot = scene.Create("Stop Pivot");
        var targetRotation = pivot.AddChild("Target Rotation");
        // The rim first: sprites draw in the order they were made, so the tinted marker lies over it.
        var rim = scene.Create("Aim Marker Rim");
        hero.MarkerRay.rim = rim.AddComponent(new SpriteRenderer { Sprite = Assets.Sprites.Get(new AimMarkerRim()), OnTop = true });
        rim.SetActive(false);
        var marker = scene.Create("Aim Marker");
        marker.AddComponent(new SpriteRenderer { Sprite = Assets.Sprites.Get(new AimMarker()), OnTop = true });
        marker.SetActive(false);
        hero.MarkerRay.target = marker;

        var end = new Vector3(0, 0, level.EndZ);
        var hostage = Girl(scene, end + level.Girl, level.GirlBarrel);
        hero.Follower.OnEnd(hero.Player.finalReached);
        var rescue = Rescue(scene, hud.Canvas, level.PhoneNumber, hero.Player, end);

        var player = hero.Player;
        player.clamp_X = new Vector3(-12, 12, 0);
        player.clamp_Y = new Vector3(130, 230, 0);
        player.camRig = rig;
        player.targetrotation = targetRotation.Transform;
        player.bridge = bridge.Transform;
        player.enemies = groups;
        player.explosive = explosive;
        player.bombChild = 1;
        player.helicaptor = rescue.Helicopter;
        player.cabinSeat = HelicopterTemplate.DoorSeat;
        player.cabinSeatTurn = HelicopterTemplate.DoorSeatTurn;
        FreedGirl(scene, player, hostage);
        player.helicaptorPosition = end + HoverFromEnd;
        player.taptoJumpButton = rescue.Jump;
        player.OptionsUI = rescue.Options;
        player.cameraFollower = cameraFollower;
        player.target = marker;
        player.numberOfkillsInStages = level.KillTargets;
    }

    /// <summary>The helicopter's heading while it waits, hovers and leaves, in degrees: side on to the street.</summary>
    public const float HelicopterHeading = 90f;

    /// <summary>How much higher the hanging jump holds the body than the seat does, metres.</summary>
    public const float HangAboveSeat = 1f;

    /// <summary>
    /// Where the helicopter hovers, from the route's end: side on, with its near door at the boarding point in front
    /// of the hero (who faces down the street, −Z), a hang's height higher, so the boarding move ends with him
    /// hanging in the doorway, from where he climbs into the seat.
    /// </summary>
    public static readonly Vector3 HoverFromEnd = new Vector3(0, SaveGirlPlayer.BoardingPosition.Y + HangAboveSeat, -SaveGirlPlayer.BoardingPosition.Z)
        - Vector3.Transform(HelicopterTemplate.DoorSeat, Quaternion.CreateFromAxisAngle(Vector3.UnitY, HelicopterHeading * MathF.PI / 180f));

    /// <summary>Where the helicopter waits out of sight, from the route's end, until the call brings it.</summary>
    public static readonly Vector3 HelicopterWaiting = new(-30f, 20f, -40f);

    /// <summary>The jump control's local x while it waits off screen to the left.</summary>
    public const float JumpWaitingX = -1100f;

    // The phone, the helicopter and the jump control. The panel's object holds the hidden choice card, the phone and,
    // as its third child, the jump control, which the helicopter's arrival slides in to x 0.
    private static (OptionsUI Options, SceneObject Helicopter, SceneObject Jump) Rescue(Scene scene, SceneObject canvas, string number, SaveGirlPlayer player, Vector3 end)
    {
        var panel = canvas.AddChild("Options UI");
        var choices = ChoicePanelTemplate.Build(panel);
        var phone = PhoneTemplate.Build(panel, number);
        phone.Pad.isSaveGirl = true;
        var slide = panel.AddChild("Tap To Jump Slide", new Vector3(JumpWaitingX, 0, 0));
        var jump = new Button { Caption = "TAP TO JUMP!", Size = new Vector2(760, 190), FontSize = 84, Sprite = Assets.Sprites.Get(new RoundButton()) };
        slide.AddChild("Tap To Jump", new Vector3(540, 420, 0)).AddComponent(jump);
        jump.OnClick(player.JumpPlayer);
        var options = panel.AddComponent(new OptionsUI { options = choices.Groups, optionsBg = choices.Background, cellPhone = phone.Root });

        // The model's own rotor becomes the helicopter's second child, the one the arrival spins.
        var model = HelicopterTemplate.Build(new SceneObject("Helicopter Parts"));
        var helicopter = scene.Create("Rescue Helicopter");
        helicopter.Transform.Position = end + HelicopterWaiting;
        helicopter.Transform.EulerAngles = new Vector3(0, HelicopterHeading, 0);
        model.Body.Transform.SetParent(helicopter.Transform, keepWorldPose: false);
        model.MainRotor.SetParent(helicopter.Transform, keepWorldPose: false);
        model.MainRotor.LocalPosition = new Vector3(0, 1.55f, 0);
        helicopter.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new RotorLoop()), Loop = true, PlayWhenActive = true });
        helicopter.SetActive(false);
        return (options, helicopter, slide);
    }

    // Freed at the route's end, the girl walks to the hero and boards with him.
    private static void FreedGirl(Scene scene, SaveGirlPlayer player, GirlCharacter hostage)
    {
        var girl = CharacterTemplate.Build(OptionCharacterTemplate.GirlLook with { Name = "Freed Girl" }, animator =>
        {
            foreach (var state in (ReadOnlySpan<string>)[FreedHostage.Idle, FreedHostage.Walk, FreedHostage.Sit])
            {
                animator.AddState(state, ClipLibrary.Get(state));
                animator.AddTransition(null, state, state);
            }
        });
        girl.Gun.SetActive(false);
        girl.Root.SetActive(false);
        scene.Add(girl.Root);
        scene.Create("Freed Hostage").AddComponent(new FreedHostage
        {
            hostage = hostage, girl = girl.Root, hero = player, besideHero = new Vector3(0.9f, 0, 0.4f),
            seat = HelicopterTemplate.DoorSeatBehind, seatTurn = HelicopterTemplate.DoorSeatTurn,
        });
    }

    // The girl stands bound to a post; in some streets a barrel waits beside her.
    private static GirlCharacter Girl(Scene scene, Vector3 at, Vector3? barrel)
    {
        var girl = OptionCharacterTemplate.Build(OptionCharacterTemplate.GirlLook, Tags.Girl);
        girl.Root.Transform.Position = at;
        scene.Add(girl.Root);
        var hostage = girl.Root.AddComponent(new GirlCharacter { ragdoll = girl.Character.Ragdoll });
        scene.Add(Shapes.SolidBox("Post", Color.FromHex("#6b4423"), at + new Vector3(0, 1.1f, -0.35f), new Vector3(0.22f, 2.2f, 0.22f)));
        if (barrel is { } offset) Barrel(scene.Create("Girl Barrel"), at + offset + new Vector3(0, 0.57f, 0), held: false);
        return hostage;
    }

    // Crates stand on the +x side of the route, walls on the −x side.
    private static float CoverSide(int stop) => stop % 2 == 0 ? 1f : -1f;

    // Crates at even stops on one side of the route, a wall at odd ones on the other: the hero crouches behind its
    // corner (his model steps behind it) and runs on past it.
    private static void Cover(Scene scene, int stop, Vector3 at)
    {
        var crates = stop % 2 == 0;
        var size = crates ? new Vector3(1.6f, CoverHeight, 1f) : new Vector3(2.6f, CoverHeight, 0.35f);
        var side = CoverSide(stop);
        var piece = new Vector3(side * (size.X / 2 + CoverClearance), CoverHeight / 2, -CoverAhead);
        var colors = new[] { "#b07a45", "#c9c2b5", "#4f6d8f", "#8e8a80" };
        var color = Color.FromHex(colors[stop % colors.Length]);
        scene.Add(Shapes.SolidBox((crates ? "Cover Crates " : "Cover Wall ") + (stop + 1), color, at + piece, size));
    }

    // A held barrel waits on the pavement with its collider off until its stop releases it; a standing one can be hit at
    // once. A hit sets it off: the stop's enemies in reach fall, and so does the girl if she stands beside it.
    private static void Barrel(SceneObject parent, Vector3 at, bool held)
    {
        var barrel = Shapes.Make("Barrel", PrimitiveMesh.Cylinder, Color.FromHex("#c0392b"), at, new Vector3(0.6f, 0.9f, 0.6f), parent, shadow: true);
        barrel.Tag = Tags.ExplosiveBarrel;
        barrel.AddComponent(new Rigidbody { UseGravity = false, Mass = 20f });
        barrel.AddComponent(new BoxCollider { Enabled = !held });
        barrel.AddComponent(new ExplosiveBarrelScript
        {
            explosionPrefab = BlastTemplate.Build().Root, destroyedBarrelPrefab = BarrelWreckTemplate.Build().Root, isSaveGirl = true, explosionRadius = 6f,
        });
    }
}
