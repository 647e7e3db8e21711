/*
 * Turns one ArenaLevel record into a playable scene, with Build as the entry point that calls the
 * private helpers in dependency order. The HUD comes before the character, who needs its stick,
 * and the character comes before the game manager, lift, groups, teammates and camera, which take
 * its transform, controller or power circle. The helpers share no mutable state; they add objects
 * to the scene, or to a root they are given. Positions assume a corridor centred on x = 0 with the
 * floor's top at y = 0, running from StartZ to 12 past the level's EndZ.
 */
using System.Numerics;
using Farshot.Content.Procedural.Sounds.Recipes;
using Farshot.Content.Procedural.Sprites.Recipes;
using Farshot.Content.Templates.Arena;
using Farshot.Content.Templates.Characters;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Arena;
using Farshot.Game.Common;

namespace Farshot.Content.Scenes.Arena;

/// <summary>
/// Builds an arena level: a walled corridor run along +Z laid out by the level's record (props, gates in their walls,
/// the boss's ground), the character (on a lift or on the floor), four groups of enemies behind doors and gates,
/// teammates, see-through walls, the end zone, the HUD and the run-wide music.
/// </summary>
public static class ArenaScene
{
    /// <summary>Where the corridor starts, behind the character.</summary>
    public const float StartZ = -10f;

    /// <summary>Camera position minus the character's.</summary>
    public static readonly Vector3 CameraOffset = new(0, 17, -11);

    private static readonly CharacterLook Hero = new("Hero", Palette.HeroShirt, Palette.HeroTrousers, Palette.HeroCap, Tags.PlayerBody, Tags.PlayerBody);
    /// <summary>
    /// Carries no PlayerBody tag, unlike the hero's look, so a check for that tag does not match a
    /// teammate's body as built here.
    /// </summary>
    private static readonly CharacterLook Waiting = new("Teammate", Color.FromHex("#95a5a6"), Palette.HeroTrousers, Color.FromHex("#27ae60"), Tags.Untagged, Tags.Untagged);

    /// <summary>Fills an arena scene with the given tuning.</summary>
    public static void Build(SceneBuildContext ctx, ArenaLevel level)
    {
        var scene = ctx.Scene;
        scene.Add(SoundServiceTemplate.Build().Root);
        AdServiceTemplate.AddTo(scene);
        Services(scene);
        // The fog takes the horizon's colour, so distant parts of the corridor fade into the sky
        // instead of ending at a visible edge.
        scene.Create("Lighting").AddComponent(new SceneLighting
        {
            SkyTop = level.Sky.Top, SkyHorizon = level.Sky.Horizon, Fog = level.Sky.Horizon, FogDistance = 90,
            Ambient = Color.FromHex("#7d8597"), SunDirection = Vector3.Normalize(new Vector3(-0.35f, -1f, 0.45f)),
        });
        Corridor(scene, level);

        // Created empty ahead of the HUD, which keeps hold of this transform; the groups are hung
        // under it further down, in level order. Their order matters because the HUD counts the
        // first four.
        var enemies = scene.Create("Enemies");
        var hud = ArenaHudTemplate.Build(enemies.Transform, level.BossHealth, level.Tutorial);
        scene.Add(hud.Canvas);
        var hero = ArenaFighterTemplate.Build(Hero, hud.Stick, teamMate: false);
        scene.Add(hero.Root);
        Shooter(scene, hero, hero.Controller, "Hero");
        var circle = PowerCircle(hero.Root);

        var manager = scene.Create("Game Manager");
        // The footsteps source is built disabled, so the loop stays silent until the component is
        // enabled.
        manager.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new Footsteps()), Loop = true, Volume = 0.5f, PlayWhenActive = true, Enabled = false });
        manager.AddComponent(new GameManager { powerUpCircle = circle, isBossLevel = level.IsBossLevel });

        if (level.Lift)
        {
            var lift = LiftTemplate.Build(Vector3.Zero, hero.Controller);
            scene.Add(lift.Root);
            scene.Add(lift.Stop);
        }

        // Runs after the character exists because each enemy and gate group is built around its
        // transform. The index also names the group, so the first is "Group 0".
        for (var g = 0; g < level.Groups.Count; g++) Group(ctx.Runtime, scene, level, enemies, g, hero.Root.Transform);
        foreach (var at in level.Teammates) Teammate(scene, hud, hero, at);
        End(scene, level.EndZ, level.Width);
        Camera(scene, hero.Root.Transform);
    }

    /// <summary>
    /// The looping arena music starts disabled and is handed to AudioManager, while the second
    /// source has no clip of its own: soundmanager receives it together with the boss track.
    /// </summary>
    private static void Services(Scene scene)
    {
        var music = scene.Create("Arena Music");
        var source = music.AddComponent(new AudioSource { Clip = Assets.Sounds.Get(new ArenaMusic()), Loop = true, Volume = 0.45f, PlayWhenActive = true, Enabled = false, Music = true });
        music.AddComponent(new AudioManager { audioClip = source });
        var sounds = scene.Create("Arena Sounds");
        var player = sounds.AddComponent(new AudioSource { Volume = 0.6f });
        sounds.AddComponent(new soundmanager { _As = player, BossFight = Assets.Sounds.Get(new BossMusic()) });
    }

    private static void Corridor(Scene scene, ArenaLevel level)
    {
        var root = scene.Create("Arena");
        var width = level.Width;
        // The corridor ends 12 past EndZ, which leaves room for the friend standing 4 beyond the
        // end zone. With EndZ 134 the length is 156 and the middle 68, so the floor spans z from
        // -10 to 146.
        var length = level.EndZ + 12 - StartZ;
        var middle = StartZ + length / 2;
        // Dividing by 10 suits a plane mesh 10 units a side, whereas the boxes here take their
        // size in metres directly.
        Shapes.Make("Floor", PrimitiveMesh.Plane, level.Floor.A, new Vector3(0, 0, middle), new Vector3(width / 10, 1, length / 10), root);
        // The floor's body stands apart from its picture: the see-through walls would otherwise take the floor for a
        // wall when a rising lift brings the line of sight below it, and leave it white.
        var ground = root.AddChild("Floor Body");
        // The body is 0.2 thick and centred 0.1 down, so its top lies at y = 0, level with the
        // visible floor.
        ground.Transform.LocalPosition = new Vector3(0, -0.1f, middle);
        ground.AddComponent(new BoxCollider { Size = new Vector3(width, 0.2f, length) });
        // Lays only every other 4 m square, and the floor's first colour shows through as the
        // second. The row and column indices are added and even sums get a tile: at width 14 the
        // square at x = -5, z = -8 sums to 0 and is laid, while its neighbour at x = -1 sums to 1
        // and is skipped. Tiles are 0.01 thick and rest on the floor, which keeps the two surfaces
        // from coinciding.
        for (var z = StartZ + 2; z < StartZ + length; z += 4)
            for (var x = -width / 2 + 2; x < width / 2; x += 4)
                if (((int)((z - StartZ) / 4) + (int)((x + width / 2) / 4)) % 2 == 0)
                    Shapes.Box("Tile", level.Floor.B, new Vector3(x, 0.005f, z), new Vector3(4, 0.01f, 4), root);
        foreach (var side in (float[])[-1, 1])
        {
            // The extra 0.5 is half the wall's thickness, so its inner face sits exactly at the
            // corridor's edge. The back and far walls are 2 wider than the corridor to cover the
            // ends of both side walls.
            Shapes.SolidBox("Side Wall", level.Walls, new Vector3(side * (width / 2 + 0.5f), 1f, middle), new Vector3(1, 2, length), root);
            Shapes.Box("Wall Cap", Color.FromHex("#f39c12"), new Vector3(side * (width / 2 + 0.5f), 2.05f, middle), new Vector3(1.1f, 0.1f, length), root);
        }
        Shapes.SolidBox("Back Wall", level.Walls, new Vector3(0, 1f, StartZ - 0.5f), new Vector3(width + 2, 2, 1), root);
        Shapes.SolidBox("Far Wall", level.Walls, new Vector3(0, 1.5f, StartZ + length + 0.5f), new Vector3(width + 2, 3, 1), root);
        foreach (var prop in level.Props) Prop(root, prop, level.Walls);
        // Only a door with its own GateWidth needs walls beside its gate; a null width means the
        // gate spans the corridor.
        foreach (var group in level.Groups)
            if (group.Door is { GateWidth: { } gateWidth } door) GateWalls(root, door, gateWidth, width, level.Walls);
        if (level.BossGround is { } dais) BossGround(root, dais);
        if (level.BeltZ is { } belt)
        {
            // On a box's top face the texture's rows run along +X, so the tread scrolls across the corridor.
            var strip = Shapes.Box("Belt", Color.White, new Vector3(0, 0.02f, belt), new Vector3(width, 0.02f, 3), root);
            var tread = strip.RequireComponent<MeshRenderer>().Material;
            tread.MainTexture = Assets.Sprites.Get(new BeltTread());
            // The strip is 3 deep, so repeating the texture width / 3 times keeps each tread tile
            // square: about 4.67 repeats at width 14.
            tread.MainTextureScale = new Vector2(1, width / 3);
            strip.AddComponent(new DirectionScrolling());
        }
    }

    /// <summary>
    /// Stands one piece on the floor by centring each box or cylinder at half its height. The walls
    /// colour matters only to barriers, and a pillar ignores Yaw. A new ArenaPropKind needs a case
    /// here, or building the level throws.
    /// </summary>
    private static void Prop(SceneObject root, ArenaProp prop, Color walls)
    {
        var turn = new Vector3(0, prop.Yaw, 0);
        var at = new Vector3(prop.X, 0, prop.Z);
        switch (prop.Kind)
        {
            case ArenaPropKind.TallWall:
                Shapes.SolidBox("Tall Wall", Color.FromHex("#dfe4ea"), at + new Vector3(0, 2.5f, 0), new Vector3(4f, 5, 1.2f), root, turn);
                Shapes.Box("Tall Wall Cap", Palette.Accent, at + new Vector3(0, 5.05f, 0), new Vector3(4.1f, 0.1f, 1.3f), root, turn);
                break;
            case ArenaPropKind.Barrier:
                Shapes.SolidBox("Barrier", walls, at + new Vector3(0, 0.6f, 0), new Vector3(4f, 1.2f, 0.6f), root, turn);
                Shapes.Box("Barrier Cap", Color.FromHex("#f39c12"), at + new Vector3(0, 1.25f, 0), new Vector3(4.05f, 0.1f, 0.65f), root, turn);
                break;
            case ArenaPropKind.Crates:
                Shapes.SolidBox("Crate", Color.FromHex("#a97142"), at + new Vector3(0, 0.6f, 0), new Vector3(1.2f, 1.2f, 1.2f), root, turn);
                // The upper crate is 0.8 high and centred at 1.6, so it rests on the lower one's
                // top at 1.2; the extra 20 degrees makes the stack look uneven.
                Shapes.Box("Crate Top", Color.FromHex("#c8915a"), at + new Vector3(0.1f, 1.6f, 0.05f), new Vector3(0.8f, 0.8f, 0.8f), root, turn + new Vector3(0, 20, 0), shadow: true);
                break;
            case ArenaPropKind.Pillar:
                Shapes.Solid("Pillar", PrimitiveMesh.Cylinder, Color.FromHex("#dfe4ea"), at + new Vector3(0, 2f, 0), new Vector3(1.1f, 4f, 1.1f), root);
                Shapes.Make("Pillar Cap", PrimitiveMesh.Cube, Palette.Accent, at + new Vector3(0, 4.05f, 0), new Vector3(1.4f, 0.2f, 1.4f), root);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(prop), prop.Kind, "An arena prop of no known kind.");
        }
    }

    // A gate narrower than the corridor stands in a wall that closes the rest of it.
    private static void GateWalls(SceneObject root, ArenaDoor door, float gateWidth, float width, Color walls)
    {
        // With GateX 2.5, GateWidth 9 and a corridor 14 wide, the opening runs from -2 to 7. The
        // left wall then fills -7 to -2, and the right one has no width and is skipped below.
        var (left, right) = (door.GateX - gateWidth / 2, door.GateX + gateWidth / 2);
        foreach (var (from, to) in (ReadOnlySpan<(float, float)>)[(-width / 2, left), (right, width / 2)])
        {
            if (to - from <= 0.01f) continue;
            Shapes.SolidBox("Gate Wall", walls, new Vector3((from + to) / 2, 1.5f, door.GateZ), new Vector3(to - from, 3, 1), root);
            Shapes.Box("Gate Wall Cap", Palette.Accent, new Vector3((from + to) / 2, 3.05f, door.GateZ), new Vector3(to - from, 0.1f, 1.1f), root);
        }
    }

    // The dais is low enough to walk on; its pillars leave the way in, towards -Z, open.
    private static void BossGround(SceneObject root, ArenaBossGround dais)
    {
        var centre = new Vector3(dais.X, 0, dais.Z);
        Shapes.Make("Boss Dais", PrimitiveMesh.Cylinder, dais.Color, centre + new Vector3(0, 0.03f, 0), new Vector3(dais.Radius * 2, 0.06f, dais.Radius * 2), root);
        Shapes.Unlit(Shapes.Make("Boss Ring", PrimitiveMesh.Cylinder, Color.FromHex("#f6b93b").WithAlpha(0.6f), centre + new Vector3(0, 0.02f, 0), new Vector3(dais.Radius * 2 + 0.4f, 0.03f, dais.Radius * 2 + 0.4f), root));
        for (var i = 0; i < dais.Pillars; i++)
        {
            // Spread over the far half of the ring, from one side round behind the boss to the other.
            var angle = MathF.PI * (-0.5f + (dais.Pillars == 1 ? 0.5f : i / (float)(dais.Pillars - 1)));
            var at = centre + new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle)) * (dais.Radius + 0.8f);
            Prop(root, new ArenaProp(ArenaPropKind.Pillar, at.X, at.Z), dais.Color);
        }
    }

    /// <summary>
    /// The bullet pools are added to the scene itself, not under the fighter, so its movement does
    /// not carry them along. The IK controller sits on the model and links the animator, muzzles,
    /// flashes and both pools.
    /// </summary>
    private static void Shooter(Scene scene, ArenaFighter fighter, JoystickPlayerExample player, string owner)
    {
        var pool = BulletPoolTemplate.Build(owner, player);
        scene.Add(pool.Right);
        scene.Add(pool.Left);
        fighter.Model.Root.AddComponent(new IkController
        {
            playerAnim = fighter.Model.Animator,
            playerScript = fighter.Controller,
            rHand = fighter.RightMuzzle,
            lHand = fighter.LeftMuzzle,
            bulletParent = pool.Right.Transform,
            bulletParent1 = pool.Left.Transform,
            muzzleflash = fighter.Flashes,
        });
    }

    // The circle's holder sets the blast radius at rest; hits grow the circle inside it.
    private static Transform PowerCircle(SceneObject hero)
    {
        // The disc is 2 across inside a holder scaled by 2.4, giving a resting radius of 2.4. The
        // inner circle's transform is returned, so its scale can change while the holder keeps the
        // base size.
        var holder = hero.AddChild("Power Circle Holder");
        holder.Transform.LocalScale = new Vector3(2.4f, 1, 2.4f);
        var circle = holder.AddChild("Power Circle");
        Shapes.Unlit(Shapes.Make("Disc", PrimitiveMesh.Cylinder, Color.FromHex("#48dbfb").WithAlpha(0.22f), new Vector3(0, 0.03f, 0), new Vector3(2, 0.01f, 2), circle));
        Shapes.Unlit(Shapes.Make("Rim", PrimitiveMesh.Cylinder, Color.FromHex("#c7ecee").WithAlpha(0.5f), new Vector3(0, 0.02f, 0), new Vector3(2.08f, 0.008f, 2.08f), circle));
        return circle.Transform;
    }

    /// <summary>
    /// Builds the enemies under one holder, so a single switch puts the whole group to sleep or
    /// wakes it. A group without a door returns early and stays active; otherwise the holder is
    /// switched off and passed to the gate template. A missing GateWidth falls back to the
    /// corridor's width, matching the case where no gate walls are built.
    /// </summary>
    private static void Group(IRuntime runtime, Scene scene, ArenaLevel level, SceneObject enemies, int index, Transform player)
    {
        var group = level.Groups[index];
        var holder = enemies.AddChild("Group " + index);
        foreach (var spawn in group.Enemies)
            ArenaEnemyTemplate.Build(spawn.Kind, new Vector3(spawn.X, 0, spawn.Z), player).Root.Transform.SetParent(holder.Transform);
        if (group.Door is not { } door) return;
        holder.SetActive(false);
        var gate = ArenaGateTemplate.Build(runtime, "Group " + index, door.DoorZ, level.Width, door.GateX, door.GateZ, door.GateWidth ?? level.Width, door.KillNo, holder, door.Boss);
        scene.Add(gate.Door);
        scene.Add(gate.Gate);
    }

    /// <summary>
    /// Builds a teammate on the hero's own stick, with bullet pools tied to the hero's controller.
    /// </summary>
    private static void Teammate(Scene scene, ArenaHud hud, ArenaFighter hero, Vector3 at)
    {
        var mate = ArenaFighterTemplate.Build(Waiting, hud.Stick, teamMate: true);
        mate.Root.Transform.Position = at;
        scene.Add(mate.Root);
        var pool = BulletPoolTemplate.Build("Teammate", hero.Controller);
        scene.Add(pool.Right);
        scene.Add(pool.Left);
        var glow = mate.Root.AddChild("Waiting Glow");
        Shapes.Unlit(Shapes.Make("Beacon", PrimitiveMesh.Cylinder, Color.FromHex("#7bed9f").WithAlpha(0.3f), new Vector3(0, 2, 0), new Vector3(1.2f, 2f, 1.2f), glow));
        Shapes.Unlit(Shapes.Make("Marker", PrimitiveMesh.Cone, Color.FromHex("#2ed573"), new Vector3(0, 2.7f, 0), new Vector3(0.4f, 0.4f, 0.4f), glow, euler: new Vector3(180, 0, 0)));
        // This script and the IK controller refer to each other, so ikScript starts as null and is
        // filled in as soon as the controller exists. The controller and the animator are left
        // disabled, so the teammate neither aims nor animates while waiting.
        var script = mate.Root.AddComponent(new TeamMateScript
        {
            movementScript = mate.Controller,
            PlayerScript = hero.Controller,
            anim = mate.Model.Animator,
            skin = mate.Controller.skins,
            effects = glow,
            ikScript = null!,
        });
        script.ikScript = mate.Model.Root.AddComponent(new enemyIkController
        {
            playerAnim = mate.Model.Animator,
            playerScript = script,
            rHand = mate.RightMuzzle,
            lHand = mate.LeftMuzzle,
            bulletParent = pool.Right.Transform,
            bulletParent1 = pool.Left.Transform,
            muzzleflash = mate.Flashes,
            Enabled = false,
        });
        mate.Model.Animator.Enabled = false;
    }

    // The end zone belongs to a friend who dances when the character arrives.
    private static void End(Scene scene, float z, float width)
    {
        var friend = CharacterTemplate.Build(new CharacterLook("Friend", Color.FromHex("#f368e0"), Palette.HeroTrousers, Color.FromHex("#ff9ff3"), Tags.Untagged, Tags.Untagged));
        friend.Root.Transform.Position = new Vector3(0, 0, z + 4);
        friend.Root.Transform.EulerAngles = new Vector3(0, 180, 0);
        friend.Animator.AddState("Dance", Animation.ClipLibrary.Get("Dance"));
        friend.Animator.AddTransition(null, "Dance", "end");
        scene.Add(friend.Root);
        var zone = friend.Root.AddChild("End Zone");
        zone.Tag = Tags.End;
        // This is a world position, set after the friend has been placed and turned; moving the
        // friend afterwards would drag the zone along. The trigger is 2 high and centred at 1, so
        // it reaches from the floor to y = 2 across the whole corridor.
        zone.Transform.Position = new Vector3(0, 1, z);
        zone.AddComponent(new BoxCollider { Size = new Vector3(width, 2, 1.5f), IsTrigger = true });
        Shapes.Unlit(Shapes.Make("Finish Line", PrimitiveMesh.Cube, Color.White, new Vector3(0, -0.97f, 0), new Vector3(width, 0.02f, 1.2f), zone));
        Shapes.Make("Arch", PrimitiveMesh.Cube, Palette.Accent, new Vector3(0, 3.2f, 0), new Vector3(width, 0.5f, 0.5f), zone, shadow: true);
    }

    private static void Camera(Scene scene, Transform hero)
    {
        var view = scene.Create("Main Camera");
        // Reads the hero's position, so the character must already be in place. The view aims 3
        // ahead of the character, which shows more of the way forward.
        view.Transform.Position = hero.Position + CameraOffset;
        view.Transform.LookAt(hero.Position + new Vector3(0, 0, 3));
        view.AddComponent(new Engine.Rendering.Camera { IsMain = true, FieldOfView = 52 });
        view.AddComponent(new camerafollow { target = hero });
        // A box along the line of sight that stops short of the character: walls inside it turn see-through.
        var sight = view.AddChild("Line Of Sight");
        // The offset's length is about 20.2, so the box is centred 9.1 ahead of the camera and is
        // 16.2 long. It therefore starts 1 from the camera and ends 3 short of the character's
        // distance; changing CameraOffset keeps both margins.
        var reach = CameraOffset.Length();
        sight.Transform.LocalPosition = new Vector3(0, 0, reach / 2 - 1);
        sight.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        sight.AddComponent(new BoxCollider { Size = new Vector3(6f, 2.5f, reach - 4), IsTrigger = true });
        sight.AddComponent(new Visibilty());
    }
}
