/*
 * Keeps the root transforms of one scene in a list that internal methods change.
 */
using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>Root objects that are loaded and unloaded together.</summary>
public sealed class Scene
{
    private readonly List<Transform> roots = [];

    internal Scene(string name) => Name = name;

    public string Name { get; }

    public bool IsLoaded { get; internal set; }

    /// <summary>
    /// A view of the list's own storage, so copy it before roots are added or removed.
    /// </summary>
    public ReadOnlySpan<Transform> Roots => CollectionsMarshal.AsSpan(roots);

    internal void AddRoot(Transform root) => roots.Add(root);

    internal void RemoveRoot(Transform root) => roots.RemoveAt(roots.LastIndexOf(root));
}
