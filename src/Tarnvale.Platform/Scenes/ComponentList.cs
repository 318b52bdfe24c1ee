using System.Runtime.CompilerServices;

namespace Tarnvale.Platform.Scenes;

/// <summary>
/// Components in the order they were added. It can be changed while it is walked, and neither walking nor
/// removing allocates or shifts anything: a removal leaves a gap that is closed later.
/// </summary>
public sealed class ComponentList
{
    private readonly List<Component?> _items = [];
    private readonly Dictionary<Component, int> _places = new(ReferenceEqualityComparer.Instance);
    private int _walkers;

    internal View<T> As<T>()
        where T : class => new(this);

    internal void Add(Component component)
    {
        if (_walkers == 0 && _items.Count > 2 * _places.Count + 16)
            CloseGaps();
        _places[component] = _items.Count;
        _items.Add(component);
    }

    internal void Remove(Component component)
    {
        if (_places.Remove(component, out int place))
            _items[place] = null;
    }

    private void CloseGaps()
    {
        _items.RemoveAll(item => item is null);
        for (int i = 0; i < _items.Count; i++)
            _places[_items[i]!] = i;
    }

    /// <summary>The list seen as the type that all its components have.</summary>
    public readonly struct View<T>(ComponentList list)
        where T : class
    {
        public int Count => list._places.Count;

        /// <summary>The oldest, if any.</summary>
        public T? First
        {
            get
            {
                foreach (var item in this)
                    return item;
                return null;
            }
        }

        public Walker<T> GetEnumerator() => new(list);
    }

    /// <summary>Visits the components that were there when the walk began and still are.</summary>
    public struct Walker<T> : IDisposable
        where T : class
    {
        private readonly ComponentList _list;
        private readonly int _end;
        private int _next;

        internal Walker(ComponentList list)
        {
            (_list, _end) = (list, list._items.Count);
            list._walkers++;
        }

        public T Current { get; private set; } = null!;

        public bool MoveNext()
        {
            while (_next < _end)
            {
                if (_list._items[_next++] is { } item)
                {
                    Current = Unsafe.As<T>(item);
                    return true;
                }
            }
            return false;
        }

        public readonly void Dispose() => _list._walkers--;
    }
}
