using System.Numerics;
using Farshot.Engine.Hosting;
using Farshot.Game.Sniper;

namespace Farshot.Game.Tests.Fixtures;

/// <summary>The player's finger on the sniper phase: press, drag the aim onto a point, release.</summary>
public static class Rifle
{
    private static readonly Vector2 Start = new(540, 960);

    /// <summary>Puts the finger down; the next frame sees it.</summary>
    public static void Press(HeadlessHost run)
    {
        run.Input.Down(run.Input.Clock, Start.X, Start.Y);
        run.Frame();
    }

    /// <summary>Lifts the finger where it is; the next frame sees it.</summary>
    public static void Release(HeadlessHost run)
    {
        var at = run.Runtime.Input.PointerPosition;
        run.Input.Up(run.Input.Clock, at.X, at.Y);
        run.Frame();
    }

    /// <summary>Drags the held finger by <paramref name="pixels"/> in one frame.</summary>
    public static void Drag(HeadlessHost run, Vector2 pixels)
    {
        var to = run.Runtime.Input.PointerPosition + pixels;
        run.Input.Move(run.Input.Clock, to.X, to.Y);
        run.Frame();
    }

    /// <summary>Drags the held finger so that the aim points from the scope camera at <paramref name="point"/>.</summary>
    public static void DragOnto(HeadlessHost run, ScopeController scope, Vector3 point)
    {
        var d = point - scope.scopeCamera.Transform.Position;
        var yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        var pitch = MathF.Asin(-d.Y / d.Length()) * 180f / MathF.PI;
        var now = scope.targetScope.EulerAngles;
        var k = scope.speed / 18f * 0.017453292f;
        Drag(run, new Vector2((yaw - Signed(now.Y)) / k, (Signed(now.X) - pitch) / k));
    }

    /// <summary>Presses, waits for the scope to come in, drags onto <paramref name="point"/> and releases: one shot.</summary>
    public static void ShootAt(HeadlessHost run, ScopeController scope, Vector3 point)
    {
        Press(run);
        run.RunUntil(() => scope.isBulletSpawn);
        DragOnto(run, scope, point);
        Release(run);
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
