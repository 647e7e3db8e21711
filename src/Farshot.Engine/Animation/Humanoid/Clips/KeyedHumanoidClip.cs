using System.Numerics;

namespace Farshot.Engine.Animation.Humanoid.Clips;

/// <summary>A clip made of key poses per part, joined by smooth curves; suits moves with distinct phases.</summary>
public abstract class KeyedHumanoidClip : AnimationClip
{
    private readonly Vector3Curve?[] _parts = new Vector3Curve?[HumanoidPose.PartCount];
    private Vector3Curve? _hips;

    /// <summary>Makes an empty clip; the subclass's constructor adds its keys.</summary>
    protected KeyedHumanoidClip(string name, float length, bool loops) : base(name, length, loops) { }

    /// <summary>Keys one part's Euler turn, in degrees, at <paramref name="time"/> seconds.</summary>
    protected void Key(HumanoidPart part, float time, float x, float y = 0f, float z = 0f) =>
        (_parts[(int)part] ??= new Vector3Curve()).Add(time, new Vector3(x, y, z));

    /// <summary>Keys both sides at once; the left side mirrors the right (Y and Z turns flip).</summary>
    protected void KeyBoth(HumanoidPart right, HumanoidPart left, float time, float x, float y = 0f, float z = 0f)
    {
        Key(right, time, x, y, z);
        Key(left, time, x, -y, -z);
    }

    /// <summary>Keys the hips' offset from their rest position, in metres.</summary>
    protected void HipsKey(float time, float x, float y, float z) => (_hips ??= new Vector3Curve()).Add(time, new Vector3(x, y, z));

    /// <inheritdoc />
    protected override void Write(float time, HumanoidPose into)
    {
        for (var i = 0; i < HumanoidPose.PartCount; i++)
            if (_parts[i] is { } curve) into[(HumanoidPart)i] = curve.Evaluate(time);
        if (_hips is not null) into.HipsOffset = _hips.Evaluate(time);
    }
}
