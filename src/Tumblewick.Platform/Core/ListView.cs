using System.Collections;

namespace Tumblewick.Platform.Core;

/// <summary>
/// A read-only view of a list that <c>foreach</c> walks without allocating: through an
/// <see cref="IReadOnlyList{T}"/> every loop boxes an enumerator, which adds up per body per step.
/// </summary>
public readonly struct ListView<T>(List<T> items) : IReadOnlyList<T>
{
    public int Count => items.Count;

    public T this[int index] => items[index];

    public List<T>.Enumerator GetEnumerator() => items.GetEnumerator();

    /// <summary>A copy, made without boxing the view (LINQ's would walk it through an enumerator).</summary>
    public T[] ToArray() => items.ToArray();

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => items.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => items.GetEnumerator();
}
