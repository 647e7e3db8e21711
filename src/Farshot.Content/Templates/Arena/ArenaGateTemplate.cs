using System.Numerics;
using Farshot.Content.Templates.Common;
using Farshot.Engine.Animation;
using Farshot.Engine.Animation.Keyframes;
using Farshot.Engine.Core;
using Farshot.Engine.Navigation;
using Farshot.Engine.Physics;
using Farshot.Engine.Rendering;
using Farshot.Game.Arena;
using Farshot.Game.Common;

namespace Farshot.Content.Templates.Arena;

/// <summary>
/// A door zone across the corridor and, further on, a gate of bars. The gate is a static obstacle, so woken enemies
/// crowd behind it; when it opens, its bars sink, its collider goes and the floor is baked again so they come through.
/// </summary>
public static class ArenaGateTemplate
{
    /// <summary>Seconds the bars take to sink.</summary>
    public const float OpenTime = 0.8f;

    /// <summary>
    /// Builds a door at <paramref name="doorZ"/> across a corridor of <paramref name="width"/>, and its gate of
    /// <paramref name="gateWidth"/> at (<paramref name="gateX"/>, <paramref name="gateZ"/>).
    /// </summary>
    public static ArenaGate Build(IRuntime runtime, string name, float doorZ, float width, float gateX, float gateZ, float gateWidth, int killNo, SceneObject? group, bool boss)
    {
        var door = new SceneObject(name + " Door");
        door.Tag = Tags.Door;
        door.Transform.Position = new Vector3(0, 1, doorZ);
        door.AddComponent(new BoxCollider { Size = new Vector3(width, 2, 1), IsTrigger = true });
        Shapes.Unlit(Shapes.Make("Threshold", PrimitiveMesh.Cube, Color.FromHex("#ffd166").WithAlpha(0.5f), new Vector3(0, -0.97f, 0), new Vector3(width, 0.02f, 0.5f), door));

        var gate = new SceneObject(name + " Gate");
        gate.Transform.Position = new Vector3(gateX, 0, gateZ);
        var bars = gate.AddChild("Bars");
        var bar = boss ? Color.FromHex("#b71540") : Color.FromHex("#34495e");
        for (var x = -gateWidth / 2 + 0.6f; x < gateWidth / 2; x += 1.1f)
            Shapes.Make("Bar", PrimitiveMesh.Cylinder, bar, new Vector3(x, 1.5f, 0), new Vector3(0.22f, 3f, 0.22f), bars, shadow: true);
        Shapes.Make("Rail", PrimitiveMesh.Cube, Palette.Accent, new Vector3(0, 2.9f, 0), new Vector3(gateWidth, 0.25f, 0.3f), bars);
        var blocker = gate.AddComponent(new BoxCollider { Size = new Vector3(gateWidth, 3, 0.6f), Center = new Vector3(0, 1.5f, 0) });

        var sink = new KeyframeClip(WrapMode.Once);
        sink.AddTrack(bars.Transform, TrackProperty.LocalPosition, Interpolation.Linear).AddKey(0, Vector3.Zero).AddKey(OpenTime, new Vector3(0, -3.2f, 0));
        var anim = gate.AddComponent(new SimpleAnimation { Clip = sink, PlayWhenActive = true, Enabled = false });
        anim.AddEvent(OpenTime, () =>
        {
            blocker.Enabled = false;
            runtime.Navigation.Rebake();
        });
        var opener = door.AddComponent(new GateOpen { killNo = killNo, anim = anim, enemiesParent = group, isBoss = boss, Enabled = false });
        return new ArenaGate(door, gate, opener);
    }
}
