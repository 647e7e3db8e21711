/*
 * Measures managed allocation while a pool of 120 trigger bullets is relaunched without pause. The
 * shooter takes two slots every second frame, and each bullet then moves itself until it hits an
 * enemy or its time runs out, going inactive either way. The test warms the pool up, measures a
 * steady stretch, and then checks hits and bullets in flight, so that a zero cannot come from an
 * idle pool.
 */
using System.Numerics;
using Farshot.Engine.Core;
using Farshot.Engine.Physics;
using Farshot.Engine.Tests.Core;

namespace Farshot.Engine.Tests.Physics;

public class BulletPoolTests
{
    /// <summary>A pooled bullet: flies straight while active, ends its flight by deactivating itself, counts its hits.</summary>
    private sealed class PooledBullet : Behaviour
    {
        public Vector3 Direction;
        public float Flown;
        public int Hits;

        /// <summary>
        /// Restarts the flight clock at each activation, which is what lets one slot be launched
        /// again and again.
        /// </summary>
        protected internal override void OnEnable() => Flown = 0;

        protected internal override void OnFrame()
        {
            Flown += Runtime.Time.DeltaTime;
            // Returns before the move, so a timed-out bullet stays where it was. At 0.02 s a frame
            // this comes after about 25 frames, or some 10 units of flight.
            if (Flown > 0.5f) { Object.SetActive(false); return; }
            Transform.Position += Direction * (20 * Runtime.Time.DeltaTime);
        }

        protected internal override void OnTriggerEnter(Collider other)
        {
            // Contacts with anything not tagged as an enemy neither count nor end the flight.
            if (other.Object.Tag != "enemy") return;
            Hits++;
            Object.SetActive(false);
        }
    }

    /// <summary>Re-launches the next pair of its pool every few frames, as a two-handed shooter does: deactivate, move, activate.</summary>
    private sealed class PoolShooter : Behaviour
    {
        public Transform Pool = null!;
        public int Next;
        private int _frames;

        protected internal override void OnFrame()
        {
            // Acts on even frames, launching two bullets each time: on average one launch per
            // frame.
            if (++_frames % 2 != 0) return;
            for (var hand = 0; hand < 2; hand++)
            {
                var bullet = Pool.GetChild(Next);
                // Wraps from the last child to the first, so slots are reused in order, oldest
                // launch first.
                Next = (Next + 1) % Pool.ChildCount;
                // The slot may still be in flight when its turn comes; switching it off first
                // makes the later activation a real change, so OnEnable clears Flown.
                bullet.Object.SetActive(false);
                bullet.Position = Transform.Position + new Vector3(hand - 0.5f, 1, 0);
                bullet.Object.SetActive(true);
            }
        }
    }

    [Fact]
    public void A_pool_of_bullets_cycling_through_hits_and_timeouts_allocates_nothing_per_frame()
    {
        PoolShooter shooter = null!;
        var runtime = PhysicsScene.Start(scene =>
        {
            scene.Box("ground", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));
            var pool = scene.Create("pool");
            for (var i = 0; i < 120; i++)
            {
                var bullet = pool.AddChild("bullet" + i);
                bullet.AddComponent(new SphereCollider { Radius = 0.1f, IsTrigger = true });
                bullet.Body(kinematic: true, gravity: false).ContinuousCollision = true;
                // Every third bullet flies at an enemy, the rest into open ground and time out.
                bullet.AddComponent(new PooledBullet { Direction = i % 3 == 0 ? Vector3.UnitZ : -Vector3.UnitZ });
                bullet.SetActive(false);
            }
            // Enemies span x from -1.5 to 1.5 with their near faces at z = 5.5, so a bullet doing
            // 0.4 units a frame arrives in about 14 frames, well before it would time out.
            for (var i = 0; i < 3; i++)
            {
                var enemy = scene.Box("enemy" + i, new Vector3(i - 1, 1, 6), new Vector3(1, 2, 1));
                enemy.Tag = "enemy";
                enemy.Body(kinematic: true);
            }
            shooter = scene.Create("shooter").AddComponent(new PoolShooter { Pool = pool.Transform });
        });
        // Matches the physics step to the frame time that Run passes, giving one step per frame.
        runtime.Time.FixedStep = PhysicsScene.Step;
        // Taken before any frame is run, when the bullets are all inactive, and outside the
        // measured callback so the list itself is not counted.
        var bullets = runtime.All<PooledBullet>();
        // Three times round the pool, so every slot has flown, hit or timed out and been relaunched.
        runtime.Run(360);
        var hitsBefore = 0;
        foreach (var b in bullets) hitsBefore += b.Hits;

        var allocated = SteadyAllocation.Fewest(() => runtime.Run(240));

        var hits = 0;
        var inFlight = 0;
        foreach (var b in bullets)
        {
            hits += b.Hits;
            if (b.Object.ActiveSelf) inFlight++;
        }
        // A 240-frame run launches 240 bullets, 80 of them at enemies, so 40 hits is a loose
        // floor.
        Assert.True(hits - hitsBefore > 40, $"only {hits - hitsBefore} hits");
        // About two thirds of the launches fly their full 25 or so frames, which alone keeps
        // roughly 16 in the air.
        Assert.True(inFlight > 10, $"only {inFlight} in flight");
        Assert.Equal(0, allocated);
    }
}
