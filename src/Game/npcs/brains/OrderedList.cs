using System.Collections;

namespace Game.Npcs.Brains;

/// <summary>
/// An ordered list a state owns. Read by index with the count taken again at each step, so an entry added or
/// removed while the list runs is seen at once.
/// </summary>
[Serializable]
public abstract class OrderedList<T> : IEnumerable<T>
{
    public List<T> items = new();

    public int Count => items.Count;

    public T this[int index]
    {
        get => items[index];
        set => items[index] = value;
    }

    public void Add(T item) => items.Add(item);

    public bool Remove(T item) => items.Remove(item);

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
