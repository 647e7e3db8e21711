/*
 * Builds humanoid rigs from one set of proportions and checks the joints that come out. The first
 * test reads world positions and parents from a default build, with a small tolerance where
 * heights are sums of floats. The second passes its own part maker, records what the builder asks
 * for and compares that with the parts the rig then holds.
 */
using System.Numerics;
using Farshot.Engine.Animation.Humanoid;
using Farshot.Engine.Core;

namespace Farshot.Engine.Tests.Animation;

public class HumanoidRigBuilderTests
{
    /// <summary>
    /// Heights add up from the hips at 0.95: the head is at 0.95 + 0.1 + 0.5 = 1.55, the upper arms
    /// at 0.95 + 0.1 + 0.45 = 1.5 and the lower arms 0.3 below, at 1.2.
    /// </summary>
    private static readonly HumanoidProportions Sizes = new(0.95f, 0.1f, 0.5f, new Vector2(0.24f, 0.45f), 0.3f, new Vector2(0.1f, -0.08f), 0.43f);

    [Fact]
    public void Joints_sit_where_the_proportions_say_with_the_left_side_mirrored()
    {
        var rig = HumanoidRigBuilder.Build(new SceneObject("Hero"), Sizes);

        Assert.Equal(new Vector3(0f, 0.95f, 0f), rig.Hips.Position);
        Assert.Equal(new Vector3(0f, 1.55f, 0f), rig.Head.Position, new Vector3Near(1e-5f));
        Assert.Equal(new Vector3(0.24f, 1.5f, 0f), rig.UpperArmRight.Position, new Vector3Near(1e-5f));
        Assert.Equal(new Vector3(-0.24f, 1.2f, 0f), rig.LowerArmLeft.Position, new Vector3Near(1e-5f));
        // The upper leg starts at 0.95 - 0.08 = 0.87 and the lower leg 0.43 below that, at 0.44.
        Assert.Equal(new Vector3(-0.1f, 0.87f, 0f), rig.UpperLegLeft.Position, new Vector3Near(1e-5f));
        Assert.Equal(new Vector3(0.1f, 0.44f, 0f), rig.LowerLegRight.Position, new Vector3Near(1e-5f));
        Assert.Same(rig.UpperLegRight, rig.LowerLegRight.Parent);
        Assert.Same(rig.Torso, rig.UpperArmLeft.Parent);
    }

    [Fact]
    public void The_maker_makes_every_part_once_under_its_parent()
    {
        var made = new List<(HumanoidPart Part, string Parent, string Name)>();
        var rig = HumanoidRigBuilder.Build(new SceneObject("Hero"), Sizes, (parent, part, name, at) =>
        {
            made.Add((part, parent.Name, name));
            var o = parent.AddChild(name, at);
            o.Tag = part.ToString();
            return o;
        });

        // Sorting both sides leaves the order of making free, while a part made twice or left out
        // still fails.
        Assert.Equal(Enum.GetValues<HumanoidPart>().Order(), made.Select(m => m.Part).Order());
        Assert.Contains((HumanoidPart.LowerArmRight, "UpperArm.R", "LowerArm.R"), made);
        Assert.Contains((HumanoidPart.UpperLegLeft, "Hips", "UpperLeg.L"), made);
        foreach (var part in Enum.GetValues<HumanoidPart>()) Assert.Equal(part.ToString(), rig.GetPart(part).Object.Tag);
    }

    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance can differ in their bits, so only a constant hash is sure
        /// to match for pairs that Equals accepts.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
