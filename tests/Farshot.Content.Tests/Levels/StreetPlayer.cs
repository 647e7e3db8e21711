using System.Numerics;
using Farshot.Engine.Hosting;
using Farshot.Game.SaveGirl;

namespace Farshot.Content.Tests.Levels;

/// <summary>
/// A player of a save-the-girl level: taps to run, and at a stop either taps to fire from cover or holds until the
/// aim view comes up, drags the marker onto a target and lets go. They act through the finger only; they read the
/// screen, which here means the hero's aim and where things stand.
/// </summary>
internal sealed class StreetPlayer(HeadlessHost run)
{
    private const float MaxStepPixels = 40f;
    private static readonly Vector2 Finger = new(540, 960);

    /// <summary>The level's hero.</summary>
    public SaveGirlPlayer Hero => SaveGirlPlayer.instance ?? throw new InvalidOperationException("The level has no save-the-girl hero.");

    /// <summary>The enemies of the stop with index <paramref name="stop"/>, in group order.</summary>
    public List<SaveGirlEnemy> Group(int stop)
    {
        var group = new List<SaveGirlEnemy>();
        foreach (var child in Hero.enemies.Transform.GetChild(stop).Children) group.Add(child.Object.RequireComponent<SaveGirlEnemy>());
        return group;
    }

    /// <summary>A tap in the middle of the screen.</summary>
    public StreetPlayer Tap()
    {
        run.Tap(Finger.X, Finger.Y);
        run.RunFor(HeadlessHost.TapLength + 0.05);
        return this;
    }

    /// <summary>Waits until the hero has taken cover at its <paramref name="stop"/>-th stop (counting from 1).</summary>
    public StreetPlayer WaitForStop(int stop)
    {
        RunUntil(() => Hero.shootMode && Hero.StopsReached == stop, 30, $"the hero never took cover at stop {stop} (kills {Hero.KillCount}, stops {Hero.StopsReached})");
        return this;
    }

    /// <summary>Holds the aim on <paramref name="target"/>, lets go, and waits until the hero is back in cover.</summary>
    public StreetPlayer ShootAt(Func<Vector3> target, double holdAfterAim = 0)
    {
        var hero = Hero;
        run.Input.Down(run.Input.Clock, Finger.X, Finger.Y);
        run.Frame();
        RunUntil(() => hero.activateRay || !hero.shootMode, 2);
        for (var step = 0; step < 40 && hero.activateRay; step++)
        {
            var drag = DragFor(hero, target());
            if (drag.Length() < 0.5f) break;
            if (drag.Length() > MaxStepPixels) drag = Vector2.Normalize(drag) * MaxStepPixels;
            var at = run.Runtime.Input.PointerPosition + drag;
            run.Input.Move(run.Input.Clock, at.X, at.Y);
            run.Frame();
        }
        if (holdAfterAim > 0) run.RunFor(holdAfterAim);
        var end = run.Runtime.Input.PointerPosition;
        run.Input.Up(run.Input.Clock, end.X, end.Y);
        run.Frame();
        RunUntil(() => !hero.sniperTargetCamera.ActiveSelf, 2);
        return this;
    }

    /// <summary>
    /// Clears the stop: a tap from cover drops the enemy the hero leans out towards, then every other one of the group
    /// is aimed at in turn, each time once the red bullets that the last lean-out drew have flown past.
    /// </summary>
    public StreetPlayer ClearStop(int stop)
    {
        WaitForStop(stop);
        var group = Group(stop - 1);
        Tap();
        RunUntil(() => !Hero.shootMode || group[0].ragdoll[1].Object.Tag == Game.Common.Tags.Untagged, 2, $"the tap from cover missed at stop {stop}");
        foreach (var enemy in group.Skip(1))
        {
            if (!Hero.shootMode) break;
            WaitForClearAir();
            var torso = enemy.ragdoll[1];
            ShootAt(() => torso.Transform.Position);
        }
        RunUntil(() => !Hero.shootMode || Hero.died, 5, $"stop {stop} was never cleared (kills {Hero.KillCount})");
        return this;
    }

    /// <summary>Waits until no enemy bullet is still on its way to the hero.</summary>
    public StreetPlayer WaitForClearAir()
    {
        RunUntil(() =>
        {
            foreach (var bullet in run.Runtime.All<SaveGirlBullet>())
                if (bullet.Object.Name == "enemyBullet(Clone)" && bullet.Transform.Position.Z < Hero.Transform.Position.Z + 1) return false;
            return true;
        }, 5, "the enemies' bullets never flew past");
        return this;
    }

    /// <summary>Waits for the phone at the route's end, unlocks it and calls the number it shows.</summary>
    public StreetPlayer Call()
    {
        var phone = new PhonePlayer(run);
        phone.Unlock(PhonePlayer.Pattern);
        phone.Dial();
        return this;
    }

    /// <summary>Waits for the helicopter's jump control to slide in and come to rest, and taps it.</summary>
    public StreetPlayer JumpAboard()
    {
        var control = Hero.taptoJumpButton;
        RunUntil(() => control.ActiveSelf && MathF.Abs(control.Transform.LocalPosition.X) < 1f, 20, "the jump control never came in");
        run.RunFor(0.5);
        new PhonePlayer(run).Tap(control.GetComponentInChildren<Engine.Ui.Button>()!);
        return this;
    }

    /// <summary>Frames until <paramref name="done"/> holds.</summary>
    public void RunUntil(Func<bool> done, double maxSeconds, string? what = null)
    {
        for (var i = 0; i < maxSeconds / HeadlessHost.DefaultFrameTime; i++)
        {
            if (done()) return;
            run.Frame();
        }
        Assert.Fail(what ?? $"Nothing happened within {maxSeconds} s.");
    }

    // The drag that turns the hero's aim from where it points now onto the point: the aim turns k degrees a pixel.
    private static Vector2 DragFor(SaveGirlPlayer hero, Vector3 point)
    {
        var d = point - hero.spawnPosition.Position;
        var yaw = MathF.Atan2(d.X, d.Z) * 180f / MathF.PI;
        var pitch = MathF.Asin(-d.Y / d.Length()) * 180f / MathF.PI;
        var now = hero.Transform.EulerAngles;
        var k = SaveGirlPlayer.AimSpeed / 18f * 0.017453292f;
        return new Vector2(Wrapped(yaw - now.Y) / k, Wrapped(now.X - pitch) / k);
    }

    private static float Wrapped(float degrees)
    {
        var d = degrees % 360f;
        return d > 180f ? d - 360f : d < -180f ? d + 360f : d;
    }
}
