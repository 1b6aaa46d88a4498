using System.Collections;

namespace Calmbox.Engine;

/// <summary>
/// A transform's children, read-only. <c>foreach</c> over it uses the list's own struct enumerator, so
/// walking a hierarchy every frame allocates nothing (an <see cref="IReadOnlyList{T}"/> would box one).
/// </summary>
public sealed class TransformChildren : IReadOnlyList<Transform>
{
    private readonly List<Transform> _list;

    internal TransformChildren(List<Transform> list) => _list = list;

    public int Count => _list.Count;
    public Transform this[int index] => _list[index];
    public List<Transform>.Enumerator GetEnumerator() => _list.GetEnumerator();
    IEnumerator<Transform> IEnumerable<Transform>.GetEnumerator() => _list.GetEnumerator();
    IEnumerator IEnumerable.GetEnumerator() => _list.GetEnumerator();
}
