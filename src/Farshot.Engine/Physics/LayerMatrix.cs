/*
 * Holds one 32-bit mask per layer, where bit b of entry a tells whether layers a and b touch;
 * Ignore changes both entries, so Touch gives the same answer in either order.
 */
namespace Farshot.Engine.Physics;

/// <summary>Which pairs of layers touch; all do until told otherwise.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] _touches = Enumerable.Repeat(uint.MaxValue, 32).ToArray();

    public void Ignore(int a, int b, bool ignore)
    {
        Layers.Check(a, nameof(a));
        Layers.Check(b, nameof(b));
        if (ignore)
        {
            _touches[a] &= ~(1u << b);
            _touches[b] &= ~(1u << a);
        }
        else
        {
            _touches[a] |= 1u << b;
            _touches[b] |= 1u << a;
        }
    }

    public bool Touch(int a, int b) => (_touches[a] & (1u << b)) != 0;
}
