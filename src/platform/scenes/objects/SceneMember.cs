namespace Vantrel.Platform;

/// <summary>An object, its transform or one of its components: any of them reaches the others, and takes messages for the object.</summary>
public abstract partial class SceneMember : Entity
{
    private protected SceneMember()
    {
    }

    /// <summary>The object that this belongs to; an object's owner is itself.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform { get; internal set; } = null!;

    /// <summary>The object's name.</summary>
    public string Name
    {
        get => Owner.ObjectName;
        set => Owner.ObjectName = value;
    }

    /// <summary>The object's tag; <see cref="SceneObject.NoTag"/> when it has none.</summary>
    public string Tag
    {
        get => Owner.ObjectTag;
        set => Owner.Retag(value);
    }

    /// <summary>The object's first component of a type.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in Owner.Components)
        {
            if (component is T match)
                return match;
        }
        return null;
    }

    /// <summary>The object's first component of the type with this name.</summary>
    public Component? Get(string typeName)
    {
        foreach (var component in Owner.Components)
        {
            if (component.Kind.Name == typeName)
                return component;
        }
        return null;
    }

    public T[] GetAll<T>() where T : class => [.. Owner.ComponentArray.OfType<T>()];

    /// <summary>The first component of a type on this object or below it, depth first.</summary>
    public T? GetBelow<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;
        foreach (var child in Transform.Children)
        {
            if ((includeInactive || child.Owner.Active) && child.GetBelow<T>(includeInactive) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Every component of a type on this object and below it, depth first.</summary>
    public T[] GetAllBelow<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectBelow(found, includeInactive);
        return [.. found];
    }

    /// <summary>Adds what <see cref="GetAllBelow"/> would give to a list of the caller's.</summary>
    public void CollectBelow<T>(List<T> found, bool includeInactive = false) where T : class
    {
        foreach (var component in Owner.Components)
        {
            if (component is T match)
                found.Add(match);
        }
        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.Owner.Active)
                child.CollectBelow(found, includeInactive);
        }
    }

    /// <summary>The nearest component of a type on this object or above it.</summary>
    public T? GetAbove<T>() where T : class => Get<T>() ?? Transform.Parent?.GetAbove<T>();
}
