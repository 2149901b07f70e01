/*
 * Turns a written reference into an object or component while `Finish` fills in fields, when the
 * whole tree exists. `Resolve` splits off the component and lets `FollowPath` walk the rest: the
 * first name of a relative path is looked for outwards by `Nearest`, later ones downwards by
 * `Shallowest`. A name that fits two objects at the same depth is an error, not a guess.
 */
namespace Vantrel.Platform;

internal sealed partial class TreeBuilder
{
    private static IEnumerable<SceneObject> ChildrenOf(SceneObject parent) =>
        parent.Transform.Children.ToArray().Select(child => child.Owner);

    private static IEnumerable<SceneObject> Descendants(SceneObject parent) =>
        ChildrenOf(parent).SelectMany(child => Descendants(child).Prepend(child));

    /// <summary>
    /// Reads "path" or "path:Component", written on <paramref name="from"/> in the template rooted at <paramref name="scope"/>.
    /// </summary>
    private SceneMember Resolve(DataNode node, Type type, SceneObject from, SceneObject? scope)
    {
        var parts = node.AsText().Split(':', 2);
        var target = FollowPath(node, parts[0], from, scope) ?? throw node.Error($"there is no object \"{parts[0]}\"");
        // After a colon the exact key decides, suffix included, and then `Get`. Without one, the
        // wanted type picks the transform, the object itself or its first component that fits.
        SceneMember? member = parts is [_, var key] ? components.GetValueOrDefault((target, key)) ?? target.Get(key)
            : type == typeof(Transform) ? target.Transform
            : type.IsInstanceOfType(target) ? target
            : Array.Find(target.ComponentArray, type.IsInstanceOfType);
        return type.IsInstanceOfType(member) ? member : throw node.Error($"\"{node.Text}\" has no {type.Name}");
    }

    private SceneObject? FollowPath(DataNode node, string path, SceneObject from, SceneObject? scope)
    {
        // "/arm/hand" starts below the template's root or, in a scene, where the scope is null,
        // among the scene's roots. An empty path, as in ":Light", gives the object itself.
        var absolute = path.StartsWith('/');
        var current = absolute ? scope : from;
        var first = !absolute;
        foreach (var segment in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            current = segment switch
            {
                "." => current,
                ".." => current?.Transform.Parent?.Owner,
                _ when first => Nearest(node, segment, from, scope),
                _ => Shallowest(node, segment, current),
            };
            // Stops here because `Shallowest` takes null to mean the whole scene: going on from a
            // ".." above a root would search everywhere.
            if (current is null)
                return null;
            first = false;
        }
        return current;
    }

    /// <summary>Searches below an object, then below each of its ancestors in turn, as far as the file reaches.</summary>
    private SceneObject? Nearest(DataNode node, string name, SceneObject from, SceneObject? scope)
    {
        for (var holder = from; holder is not null; holder = holder.Transform.Parent?.Owner)
        {
            if (Shallowest(node, name, holder) is { } found)
                return found;
            if (IsCalled(holder, name))
                return holder;
            // Names in a template do not reach into whatever it is placed in. In a scene the scope
            // is null, so the climb goes on past the root to the whole scene.
            if (holder == scope)
                return null;
        }
        return Shallowest(node, name, null);
    }

    /// <summary>The one object of a name nearest below <paramref name="holder"/>, or in the scene.</summary>
    private SceneObject? Shallowest(DataNode node, string name, SceneObject? holder)
    {
        List<Transform> level = [.. holder is not null ? holder.Transform.Children : scene is not null ? scene.Roots : []];
        while (level.Count > 0)
        {
            var matches = level.FindAll(candidate => IsCalled(candidate.Owner, name));
            if (matches.Count > 1)
                throw node.Error($"\"{name}\" could be {matches[0].Owner} or {matches[1].Owner}; write a longer path");
            if (matches.Count == 1)
                return matches[0].Owner;

            var next = new List<Transform>();
            foreach (var transform in level)
                next.AddRange(transform.Children);
            level = next;
        }
        return null;
    }

    /// <summary>
    /// With key "lamp#2" and name "lamp", only "lamp#2" matches; with key "lamp" and name "Torch",
    /// both do.
    /// </summary>
    private bool IsCalled(SceneObject candidate, string name)
    {
        var key = keys.GetValueOrDefault(candidate, candidate.Name);
        return key == name || (candidate.Name == name && !key.Contains('#'));
    }
}
