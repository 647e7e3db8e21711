/*
 * Compares the world pose a Transform reports with one recomputed from local values after each
 * kind of write. Each theory case is a name from Changes: the test builds a Chain, reads every
 * pose so that there is something kept to go stale, applies the change and checks all four
 * transforms against a recursive walk up Parent. That check reads everything again, so the writes
 * that follow it test a second round. A separate fact covers an object taken out of a running
 * scene.
 */
using System.Numerics;
using Farshot.Engine.Core;

namespace Farshot.Engine.Tests.Core;

/// <summary>
/// The kept world pose must never go stale: after every kind of write, to the transform itself or to anything above
/// it, each reader gives what a fresh walk up the chain gives.
/// </summary>
public sealed class TransformCacheTests
{
    /// <summary>
    /// Hands the theory only the keys, so a case is shown by a readable name and the test looks its
    /// delegate up again; an entry added to Changes becomes a case by itself.
    /// </summary>
    public static TheoryData<string> Writes() => new(Changes.Keys);

    private static readonly Dictionary<string, Action<Chain>> Changes = new()
    {
        ["own local position"] = c => c.Leaf.LocalPosition += new Vector3(0.5f, -1f, 2f),
        ["own local rotation"] = c => c.Leaf.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.3f, -0.2f, 0.9f),
        ["own local scale"] = c => c.Leaf.LocalScale = new Vector3(2f, 0.5f, 1.5f),
        ["own world position"] = c => c.Leaf.Position = new Vector3(7f, 1f, -3f),
        ["own world rotation"] = c => c.Leaf.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, 1.1f),
        ["own euler angles"] = c => c.Leaf.EulerAngles = new Vector3(10f, 20f, 30f),
        ["look at"] = c => c.Leaf.LookAt(new Vector3(-4f, 2f, 9f)),
        ["parent's local position"] = c => c.Middle.LocalPosition = new Vector3(-2f, 3f, 1f),
        ["parent's local rotation"] = c => c.Middle.LocalEulerAngles = new Vector3(0f, 75f, 0f),
        ["grandparent's scale"] = c => c.Root.LocalScale = new Vector3(3f, 3f, 3f),
        ["grandparent's world position"] = c => c.Root.Position = new Vector3(10f, 0f, 10f),
        ["re-parented, world pose kept"] = c => c.Leaf.SetParent(c.Other),
        ["re-parented, local pose kept"] = c => c.Leaf.SetParent(c.Other, keepWorldPose: false),
        ["parent re-parented"] = c => c.Middle.SetParent(c.Other, keepWorldPose: false),
        ["moved to the root"] = c => c.Leaf.SetParent(null, keepWorldPose: false),
        ["new parent moved after re-parenting"] = c =>
        {
            c.Leaf.SetParent(c.Other);
            // This read keeps a pose under the new parent; without it the rotation below would
            // have nothing to make stale.
            _ = c.Leaf.Position;
            c.Other.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.7f);
        },
    };

    [Theory]
    [MemberData(nameof(Writes))]
    public void Every_reader_sees_a_write_to_the_transform_or_above_it(string write)
    {
        var chain = new Chain();
        // Without this first read no pose would have been kept, and a missed refresh could pass
        // unnoticed.
        chain.ReadAll();
        Changes[write](chain);
        chain.AssertFresh();
        // A second change after the first was read must be seen as well.
        chain.Root.LocalPosition += WorldAxes.Up;
        // Root's move no longer reaches a branch that now hangs under Other, so Other moves as
        // well.
        chain.Other.LocalPosition -= Vector3.UnitX;
        chain.AssertFresh();
    }

    [Fact]
    public void A_removed_object_still_follows_the_parent_it_was_taken_from()
    {
        var runtime = TestRuntime.Start(_ => { });
        var parent = runtime.Scenes.Active.Create("Parent");
        var child = parent.AddChild("Child", new Vector3(0f, 1f, 0f));
        // Read before the removal, so the later check cannot pass just because the pose is first
        // worked out then.
        _ = child.Transform.Position;
        runtime.RemoveNow(child);
        parent.Transform.Position = new Vector3(5f, 0f, 0f);
        Assert.Equal(new Vector3(5f, 1f, 0f), child.Transform.Position);
    }

    // Root → Middle → Leaf, and Other, a second root, turned and scaled so that every term of the sums counts.
    private sealed class Chain
    {
        public readonly Transform Root = new SceneObject("Root").Transform;
        public readonly Transform Middle = new SceneObject("Middle").Transform;
        public readonly Transform Leaf = new SceneObject("Leaf").Transform;
        public readonly Transform Other = new SceneObject("Other").Transform;

        public Chain()
        {
            Root.LocalPosition = new Vector3(1f, 2f, 3f);
            Root.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.4f, 0.1f, -0.3f);
            Middle.SetParent(Root, keepWorldPose: false);
            Middle.LocalPosition = new Vector3(0f, 1f, 0f);
            // An uneven scale above a rotated Leaf shears it, and a sheared matrix cannot be
            // rebuilt from position, rotation and scale; hence LocalToWorld is checked on its own.
            Middle.LocalScale = new Vector3(1f, 2f, 1f);
            Leaf.SetParent(Middle, keepWorldPose: false);
            Leaf.LocalPosition = new Vector3(0.5f, 0f, 1f);
            Other.LocalPosition = new Vector3(-5f, 0f, 2f);
            Other.LocalRotation = Quaternion.CreateFromAxisAngle(WorldAxes.Up, 2f);
            Other.LocalScale = new Vector3(0.5f, 0.5f, 0.5f);
        }

        public void ReadAll()
        {
            foreach (var t in new[] { Root, Middle, Leaf, Other })
            {
                _ = t.Position;
                _ = t.Rotation;
                _ = t.WorldScale;
                _ = t.LocalToWorld;
            }
        }

        /// <summary>
        /// Matrix, rotation, forward and scale are compared exactly, so the walks below must
        /// multiply in an order that rounds the same way as Transform does. Only the two point
        /// checks have a tolerance.
        /// </summary>
        public void AssertFresh()
        {
            foreach (var t in new[] { Root, Middle, Leaf, Other })
            {
                var matrix = Walk(t);
                Assert.Equal(matrix, t.LocalToWorld);
                Assert.Equal(Vector3.Transform(Vector3.Zero, matrix), t.Position, Close);
                Assert.Equal(Vector3.Transform(Vector3.One, matrix), t.TransformPoint(Vector3.One), Close);
                Assert.Equal(WalkRotation(t), t.Rotation);
                Assert.Equal(Vector3.Transform(Vector3.UnitZ, WalkRotation(t)), t.Forward);
                Assert.Equal(WalkScale(t), t.WorldScale);
            }
        }

        /// <summary>
        /// Closeness within a tolerance has no matching hash, so every value gets 0 and equal ones
        /// can never differ in it.
        /// </summary>
        private static readonly IEqualityComparer<Vector3> Close =
            EqualityComparer<Vector3>.Create((a, b) => Vector3.Distance(a, b) < 1e-4f, _ => 0);

        private static Matrix4x4 Walk(Transform t)
        {
            // Row vectors: scale, then rotation, then translation, then the parent's matrix on the
            // right. With Middle at (0, 1, 0) and scale (1, 2, 1), the point (1, 1, 1) becomes (1,
            // 2, 1) and then (1, 3, 1) in Root's space.
            var local = Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) * Matrix4x4.CreateTranslation(t.LocalPosition);
            return t.Parent is null ? local : local * Walk(t.Parent);
        }

        /// <summary>
        /// Quaternion products apply the right factor first, so here the parent stands on the left,
        /// the reverse of the matrices.
        /// </summary>
        private static Quaternion WalkRotation(Transform t) =>
            t.Parent is null ? t.LocalRotation : Quaternion.Normalize(WalkRotation(t.Parent) * t.LocalRotation);

        /// <summary>
        /// Multiplies axis by axis and ignores rotation: Middle's (1, 2, 1) under a Root scaled by
        /// 3 gives (3, 6, 3).
        /// </summary>
        private static Vector3 WalkScale(Transform t) => t.Parent is null ? t.LocalScale : WalkScale(t.Parent) * t.LocalScale;
    }
}
