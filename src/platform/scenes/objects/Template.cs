namespace Vantrel.Platform;

/// <summary>An object tree to make copies of: a file under <c>templates/</c>, or an object of a scene.</summary>
public sealed class Template : Entity
{
    public Template(SceneObject root) => Root = root;

    /// <summary>The tree itself. A file's is in no scene and never runs, but its components can be read.</summary>
    public SceneObject Root { get; }

    public string Name => Root.Name;

    /// <summary>Makes a copy at the template's own pose.</summary>
    public SceneObject Instantiate() => Instantiate(Root.Transform.Position, Root.Transform.Rotation);

    /// <summary>Makes a copy at a world pose; its creation and enable steps run at once, its start steps later.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Root.Copy(position, rotation, parent);
}
