using System.Collections;

namespace Klondike.Platform.Scenes;

/// <summary>
/// An object's components, read-only. The UI walks every object's components several times a frame, so a
/// foreach here uses the list's own enumerator instead of a boxed one.
/// </summary>
public readonly struct ComponentList : IReadOnlyList<Component>
{
    private readonly List<Component> components;

    public ComponentList(List<Component> components)
    {
        this.components = components;
    }

    public int Count => components.Count;

    public Component this[int index] => components[index];

    public List<Component>.Enumerator GetEnumerator() => components.GetEnumerator();

    IEnumerator<Component> IEnumerable<Component>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
