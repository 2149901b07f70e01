namespace Vantrel.Platform;

public sealed partial class Transform
{
    /// <summary>Setting it keeps the world pose, and may enable or disable the tree.</summary>
    public Transform? Parent
    {
        get => parent;
        set => SetParent(value, keepWorldPose: true);
    }

    /// <summary>The topmost ancestor, or this transform.</summary>
    public Transform Root
    {
        get
        {
            var top = this;
            while (top.parent is { } above)
                top = above;
            return top;
        }
    }

    /// <summary>Copy it (<c>ToArray</c>) before a loop that reparents.</summary>
    public ReadOnlySpan<Transform> Children => seldom is { } aside ? new(aside.Children, 0, aside.ChildCount) : [];

    public void SetParent(Transform? newParent, bool keepWorldPose)
    {
        newParent = newParent.Exists() ? newParent : null;
        if (newParent == parent || IsDestroyed)
            return;
        if (newParent is not null && newParent.IsWithin(this))
        {
            Log.Error("An object cannot be put below itself.", this);
            return;
        }

        var position = Position;
        var worldRotation = Rotation;
        var scale = Scale;
        var scene = Owner.Scene;
        Link(newParent);
        Owner.SetRootScene(newParent is null ? scene : null);
        if (keepWorldPose)
        {
            SetPose(position, worldRotation);
            LocalScale = Unscale(scale, newParent?.Scale ?? Vector3.One);
        }
        Collider.ReviewBelow(this);
        Owner.World.LifeCycle.Refresh(this);
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (parent?.IsWithin(ancestor) ?? false);

    /// <summary>The child, active or not, at a name or a path such as "Arm/Hand".</summary>
    public Transform? Child(ReadOnlySpan<char> path) => Follow(Children, path, includeInactive: true);

    /// <summary>The first transform of a name at any depth below this one, active or not.</summary>
    public Transform? Descendant(string name)
    {
        foreach (var child in Children)
        {
            if ((child.Name == name ? child : child.Descendant(name)) is { } found)
                return found;
        }
        return null;
    }

    internal static Transform? Follow(ReadOnlySpan<Transform> among, ReadOnlySpan<char> path, bool includeInactive)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var candidate in among)
        {
            if (!name.SequenceEqual(candidate.Name) || !(includeInactive || candidate.Owner.Active))
                continue;
            if ((slash < 0 ? candidate : Follow(candidate.Children, path[(slash + 1)..], includeInactive)) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Changes the parent and nothing else: the local pose stays and no step runs.</summary>
    internal void Link(Transform? newParent)
    {
        parent?.Owner.NoteTreeChange();
        parent?.RemoveChild(this);
        parent = newParent;
        parent?.AddChild(this);
        Owner.NoteTreeChange();
        MarkStale();
    }

    private void AddChild(Transform child)
    {
        var aside = Seldom;
        if (aside.ChildCount == (aside.Children?.Length ?? 0))
            Array.Resize(ref aside.Children, Math.Max(4, aside.ChildCount * 2));
        var children = aside.Children!;
        children[aside.ChildCount++] = child;
        child.nextSibling = null;
        if (aside.ChildCount == 1)
            firstChild = child;
        else
            children[aside.ChildCount - 2].nextSibling = child;
    }

    private void RemoveChild(Transform child)
    {
        var aside = seldom!;
        var children = aside.Children!;
        var index = Array.IndexOf(children, child, 0, aside.ChildCount);
        if (index == 0)
            firstChild = child.nextSibling;
        else
            children[index - 1].nextSibling = child.nextSibling;
        child.nextSibling = null;
        Array.Copy(children, index + 1, children, index, --aside.ChildCount - index);
        children[aside.ChildCount] = null!;
    }

    /// <summary>Leaves the hierarchy, staying readable where it was.</summary>
    internal void Unlink()
    {
        (listener, moreListeners) = (null, false);
        seldom?.MoreListeners = null;
        (localPosition, localRotation) = (Position, Rotation);
        Link(null);
    }
}
