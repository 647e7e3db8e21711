namespace Farshot.Engine.Physics;

/// <summary>Orders collider pairs for sorted searches.</summary>
internal sealed class PairComparer : IComparer<ColliderPair>
{
    public static readonly PairComparer Instance = new();

    public int Compare(ColliderPair x, ColliderPair y) => x.CompareTo(y);
}
