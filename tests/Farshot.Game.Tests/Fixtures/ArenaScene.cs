/*
 * Holds the objects of a built arena and adds further actors to it. ArenaFixture fills the
 * required properties once, and the Add methods then use them to wire new objects to the same
 * player, stick, pools and HUD. They are meant to be called from the build callback, while the
 * scene is being put together. Each returns the component a test will want to watch or drive.
 */
using System.Numerics;
using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Animation.StateMachine;
using Farshot.Engine.Audio;
using Farshot.Engine.Core;
using Farshot.Engine.Navigation;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Engine.Ui;
using Farshot.Game.Arena;
using Farshot.Game.Common;
using Farshot.Game.Shell;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>Handles of a built arena fixture; <see cref="AddEnemy"/> and friends add to it while it is being built.</summary>
public sealed class ArenaScene
{
    public required Scene Scene { get; init; }
    public required GameManager Game { get; init; }
    public required canvasmanager Hud { get; init; }
    public required AudioManager Music { get; init; }
    public required FarshotSoundManager Sound { get; init; }
    public required JoystickPlayerExample Player { get; init; }
    public required IkController Shooter { get; init; }
    public required Joystick Stick { get; init; }
    public required Transform RightPool { get; init; }
    public required Transform LeftPool { get; init; }
    public required SceneObject Flash { get; init; }

    /// <summary>The enemy groups under the HUD's enemy root.</summary>
    public Transform Group(int index) => Hud.enemyparent.GetChild(index);

    /// <summary>An enemy in group <paramref name="group"/> at <paramref name="at"/>; one that does not chase stands where it is put.</summary>
    public enemyScript AddEnemy(int group, Vector3 at, bool big = false, bool boss = false, int children = 0, bool chase = true)
    {
        // The boss name wins if both flags are set, but the script still receives both. The
        // position is relative to the group, and since the fixture leaves the groups and their
        // root without an offset, it equals the world position.
        var enemy = Group(group).Object.AddChild(boss ? "Boss" : big ? "Big Enemy" : "Enemy", at);
        enemy.Tag = Tags.Enemy;
        // The layer comes from the player script's own constant, so the enemy is on the layer
        // which that code refers to.
        enemy.Layer = JoystickPlayerExample.EnemyLayer;
        // Kinematic and without gravity, so the enemy is not pushed around by collisions.
        enemy.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        enemy.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 1.8f, Center = new Vector3(0, 0.9f, 0) });
        var mesh = enemy.AddComponent(new MeshRenderer { Material = new Material("Enemy", new Color(0.2f, 0.4f, 1f)) });
        enemy.AddComponent(new NavigationAgent());
        for (var i = 0; i < children; i++)
        {
            var child = enemy.AddChild("Part " + i);
            // The third part starts inactive, so tests can tell parts that were hidden from the
            // beginning from visible ones. With four children, parts 0, 1 and 3 are active and
            // part 2 is not; with fewer than three, all are active.
            child.SetActive(i != 2);
        }
        // The animation controller is attached while the initializer runs, so it is on the object
        // before the script is. With chase false only this script is disabled; collider, tag and
        // layer stay, and the enemy can still be found and hit.
        return enemy.AddComponent(new enemyScript
        {
            player = Player.Transform,
            enemyAnim = enemy.AddComponent(new AnimationController()),
            isBig = big,
            isBoss = boss,
            Mesh = mesh,
            Enabled = chase,
        });
    }

    /// <summary>A door zone at <paramref name="at"/> whose gate opens after <paramref name="killNo"/> hits.</summary>
    public GateOpen AddDoor(Vector3 at, int killNo, SceneObject? group, bool boss = false)
    {
        var door = Scene.Create("Door");
        door.Transform.Position = at;
        door.Tag = Tags.Door;
        // A trigger 6 wide, 3 high and 1 deep, centred on the given point, so it reports a visitor
        // without blocking the way.
        door.AddComponent(new BoxCollider { Size = new Vector3(6, 3, 1), IsTrigger = true });
        var gateAnim = door.AddChild("Gate").AddComponent(new SimpleAnimation { Enabled = false });
        // The gate script and the gate's animation both start disabled, while the trigger zone on
        // the door is there from the beginning. The group may be null for a door without enemies
        // of its own.
        return door.AddComponent(new GateOpen { killNo = killNo, anim = gateAnim, enemiesParent = group, isBoss = boss, Enabled = false });
    }

    /// <summary>The end zone at <paramref name="at"/>, under a parent whose animations know Tags.End.</summary>
    public AnimationController AddEnd(Vector3 at)
    {
        var finish = Scene.Create("Finish");
        var controller = finish.AddComponent(new AnimationController());
        // Finish itself stays at the origin, so the zone's local position is also its world
        // position. The tag and trigger are on the child, the returned controller on the parent.
        var zone = finish.AddChild("End Zone", at);
        zone.Tag = Tags.End;
        zone.AddComponent(new BoxCollider { Size = new Vector3(6, 3, 1), IsTrigger = true });
        return controller;
    }

    /// <summary>A waiting teammate at <paramref name="at"/>.</summary>
    public TeamMateScript AddTeammate(Vector3 at)
    {
        var root = Scene.Create("Teammate");
        root.Transform.Position = at;
        // Kinematic: the teammate is moved by its follow step, not pushed by the joystick.
        var body = root.AddComponent(new Rigidbody { IsKinematic = true, UseGravity = false });
        // The wide sphere on the root is the area around the teammate; the small one on the model
        // covers the body. Both are triggers, so neither blocks the player.
        root.AddComponent(new SphereCollider { Radius = 6f, IsTrigger = true });
        var model = root.AddChild("Model");
        model.AddComponent(new SphereCollider { Radius = 0.5f, Center = new Vector3(0, 0.9f, 0), IsTrigger = true });
        var skin = model.AddComponent(new MeshRenderer { Material = new Material("Teammate", Color.Black) });
        var anim = model.AddComponent(new AnimationController { Enabled = false });
        // The teammate uses the player's movement script with the same stick, marked as a
        // teammate. It starts disabled, as do the animation and the shooting script, so the
        // joystick does not steer a teammate who is still waiting.
        var movement = root.AddComponent(new JoystickPlayerExample
        {
            variableJoystick = Stick,
            playerAnim = anim,
            rb = body,
            PowerUpBlast = root.AddChild("Blast"),
            lighting = root.AddChild("Lighting"),
            skins = skin,
            isTeamMate = true,
            Enabled = false,
        });
        var mate = root.AddComponent(new TeamMateScript
        {
            movementScript = movement,
            PlayerScript = Player,
            anim = anim,
            skin = skin,
            effects = root.AddChild("Waiting Glow"),
        });
        // Set after the teammate script exists, because the two refer to each other: the shooting
        // script needs mate, and mate needs the shooting script.
        mate.ikScript = model.AddComponent(new enemyIkController
        {
            playerAnim = anim,
            playerScript = mate,
            rHand = model.Transform,
            lHand = model.Transform,
            bulletParent = RightPool,
            bulletParent1 = LeftPool,
            Enabled = false,
        });
        return mate;
    }
}
