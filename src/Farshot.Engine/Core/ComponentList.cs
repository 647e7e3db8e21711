namespace Farshot.Engine.Core;

/// <summary>A read-only view of the live components of one type, in the order they went live; enumerates without allocating.</summary>
public readonly struct ComponentList<T> where T : class
{
    private readonly List<Component>? _items;

    internal ComponentList(List<Component>? items) => _items = items;

    /// <summary>Number of entries (removed components may still be counted until the end of the frame).</summary>
    public int Count => _items?.Count ?? 0;

    /// <summary>The entry at <paramref name="index"/>.</summary>
    public T this[int index] => (T)(object)_items![index];

    /// <summary>Enumerates the live entries.</summary>
    public Enumerator GetEnumerator() => new(_items);

    /// <summary>Enumerator over the live entries.</summary>
    public struct Enumerator
    {
        private readonly List<Component>? _items;
        private int _index;

        internal Enumerator(List<Component>? items)
        {
            _items = items;
            _index = -1;
        }

        /// <summary>The current entry.</summary>
        public readonly T Current => (T)(object)_items![_index];

        /// <summary>Moves to the next live entry.</summary>
        public bool MoveNext()
        {
            if (_items is null) return false;
            while (++_index < _items.Count)
                if (_items[_index].IsAlive) return true;
            return false;
        }
    }
}
