namespace Farshot.Engine.Physics;

/// <summary>Layer masks for queries: bit n stands for <see cref="Core.SceneObject.Layer"/> n.</summary>
public static class Layers
{
    /// <summary>Every layer.</summary>
    public const int All = ~0;

    /// <summary>The mask with the bits of the given layers set.</summary>
    public static int Mask(params int[] layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        var mask = 0;
        foreach (var layer in layers)
        {
            Check(layer, nameof(layers));
            mask |= 1 << layer;
        }
        return mask;
    }

    internal static void Check(int layer, string parameter)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(parameter, layer, "A layer is 0 to 31.");
    }
}
