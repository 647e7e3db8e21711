using Farshot.Engine.Core;

namespace Farshot.Engine.Physics;

/// <summary>
/// Two colliders in a fixed order (older first), so a pair has one identity and sorts the same way every run.
/// Comparable, so lists of pairs sort and search with the default comparer, which (unlike a custom one) allocates nothing.
/// </summary>
internal readonly struct ColliderPair : IComparable<ColliderPair>
{
    public ColliderPair(Collider a, Collider b)
    {
        if (a.Serial < b.Serial)
        {
            First = a;
            Second = b;
        }
        else
        {
            First = b;
            Second = a;
        }
    }

    public Collider First { get; }

    public Collider Second { get; }

    public int CompareTo(ColliderPair other)
    {
        var c = First.Serial.CompareTo(other.First.Serial);
        return c != 0 ? c : Second.Serial.CompareTo(other.Second.Serial);
    }
}
