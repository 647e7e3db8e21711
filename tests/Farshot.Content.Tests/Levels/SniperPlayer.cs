using System.Numerics;
using Farshot.Engine.Hosting;
using Farshot.Game.Shell;
using Farshot.Game.Sniper;

namespace Farshot.Content.Tests.Levels;

/// <summary>
/// A player at the scope: holds the finger down until the cross-hair comes up, drags it onto a point (leading a
/// moving target by the round's flight), and lets go. They act through the finger only; they read the screen,
/// which here means the aim's angles and where things stand.
/// </summary>
internal sealed class SniperPlayer(HeadlessHost run)
{
    private const float MaxStepPixels = 40f;
    private const float RoundSpeed = 75f;

    /// <summary>The level's scope.</summary>
    public ScopeController Scope => run.Runtime.FindFirst<ScopeController>() ?? throw new InvalidOperationException("The level has no scope.");

    /// <summary>The guards still standing.</summary>
    public List<SniperEnemy> Standing()
    {
        var scope = Scope;
        var left = new List<SniperEnemy>();
        foreach (var child in scope.sniperEnemyParent.Children) left.Add(child.Object.RequireComponent<SniperEnemy>());
        return left;
    }

    /// <summary>Waits for the vantage point: the scope is enabled and the hint is up.</summary>
    public void WaitForVantage()
    {
        var scope = Scope;
        RunUntil(() => Gamemanager.instance!.isScope && scope.holdtoaimHelp.ActiveSelf, 30);
    }

    /// <summary>One shot at <paramref name="target"/>; returns when the scope is out again (or the phase is over).</summary>
    public void ShootAt(Func<Vector3> target, Func<Vector3>? velocity = null)
    {
        var scope = Scope;
        run.Input.Down(run.Input.Clock, 540, 960);
        run.Frame();
        RunUntil(() => scope.isBulletSpawn, 2);
        for (var step = 0; step < 40; step++)
        {
            var aim = target();
            // The round leaves two frames after the finger does, then flies straight.
            if (velocity is not null) aim += velocity() * (Vector3.Distance(aim, scope.scopeCamera.Transform.Position) / RoundSpeed + 2 * HeadlessHost.DefaultFrameTime);
            var drag = DragFor(scope, aim);
            if (drag.Length() < 0.5f) break;
            if (drag.Length() > MaxStepPixels) drag = Vector2.Normalize(drag) * MaxStepPixels;
            var at = run.Runtime.Input.PointerPosition + drag;
            run.Input.Move(run.Input.Clock, at.X, at.Y);
            run.Frame();
        }
        var end = run.Runtime.Input.PointerPosition;
        run.Input.Up(run.Input.Clock, end.X, end.Y);
        run.Frame();
        RunUntil(() => !scope.isDelayStart || Gamemanager.instance!.CurrentMode != Gamemanager.gameMode.Sniper, 10);
    }

    /// <summary>Frames until <paramref name="done"/> holds.</summary>
    public void RunUntil(Func<bool> done, double maxSeconds)
    {
        for (var i = 0; i < maxSeconds / HeadlessHost.DefaultFrameTime; i++)
        {
            if (done()) return;
            run.Frame();
        }
        Assert.Fail($"Nothing happened within {maxSeconds} s.");
    }

    // The drag that turns the aim from where it points now onto the point: the controller turns the aim by k degrees a pixel.
    private static Vector2 DragFor(ScopeController scope, Vector3 point)
    {
        var d = point - scope.scopeCamera.Transform.Position;
        var yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        var pitch = MathF.Asin(-d.Y / d.Length()) * 180f / MathF.PI;
        var now = scope.targetScope.EulerAngles;
        var k = scope.speed / 18f * 0.017453292f;
        return new Vector2((yaw - Signed(now.Y)) / k, (Signed(now.X) - pitch) / k);
    }

    private static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
}
