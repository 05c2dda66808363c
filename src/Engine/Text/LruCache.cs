/*
 * Pairs a dictionary for lookup with a linked list ordered from newest to oldest use; every change
 * must keep both in step, and even a read reorders the list.
 */
namespace Kitroom.Engine.Text;

/// <summary>A bounded map that forgets the entry used longest ago. A hit allocates nothing.</summary>
internal sealed class LruCache<TKey, TValue>(int capacity) where TKey : notnull
{
    private readonly Dictionary<TKey, LinkedListNode<(TKey Key, TValue Value)>> _nodes = new(capacity);
    private readonly LinkedList<(TKey Key, TValue Value)> _order = new();

    public int Count => _nodes.Count;

    public bool TryGet(TKey key, out TValue value)
    {
        if (_nodes.TryGetValue(key, out var node))
        {
            // Relinking the same node keeps the dictionary's reference valid.
            _order.Remove(node);
            _order.AddFirst(node);
            value = node.Value.Value;
            return true;
        }
        value = default!;
        return false;
    }

    public void Add(TKey key, TValue value)
    {
        // Replacing a key frees its own slot, so a full cache evicts nothing else.
        if (_nodes.Remove(key, out var existing)) _order.Remove(existing);
        else if (_nodes.Count >= capacity)
        {
            // With capacity 2, adding A and B, reading A, then adding C drops B.
            var oldest = _order.Last!;
            _order.RemoveLast();
            _nodes.Remove(oldest.Value.Key);
        }
        _nodes.Add(key, _order.AddFirst((key, value)));
    }

    public void Clear()
    {
        _nodes.Clear();
        _order.Clear();
    }
}
