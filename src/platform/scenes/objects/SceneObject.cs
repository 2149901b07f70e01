namespace Vantrel.Platform;

/// <summary>A named thing in a scene: a transform, and the components that make it what it is.</summary>
public sealed class SceneObject : SceneMember
{
    public const string NoTag = "Untagged";

    private bool active = true;

    // Who hears a message sent down to this object, one list for each message that has been.
    private KnownReceivers[] receiversBelow = [];

    /// <summary>Makes an object that is in no scene yet; nothing on it runs until it joins one.</summary>
    internal SceneObject(World world, string name)
    {
        World = world;
        ObjectName = name;
        Sequence = world.NextSequence();
        Owner = this;
        Transform = new Transform(this);
    }

    /// <summary>The object's own flag. Setting it runs the enable or disable steps at once.</summary>
    public bool Active
    {
        get => active;
        set
        {
            if (active == value || IsDestroyed)
                return;
            active = value;
            NoteTreeChange();
            World.LifeCycle.Refresh(Transform);
        }
    }

    /// <summary>Whether the object and all its ancestors are active in a loaded scene.</summary>
    public bool ActiveInScene { get; private set; }

    /// <summary>The layer's index; see <see cref="Layers"/>.</summary>
    public int Layer
    {
        get;
        set
        {
            field = value;
            Collider.ReviewBelow(Transform);
        }
    }

    /// <summary>The scene that holds the object; none for a template's.</summary>
    public Scene? Scene => Transform.Root.Owner.RootScene;

    public ReadOnlySpan<Component> Components => ComponentArray;

    /// <summary>Replaced, never changed, so that it can be walked while callbacks add to it.</summary>
    internal Component[] ComponentArray { get; private set; } = [];

    internal World World { get; }
    internal long Sequence { get; }
    internal string ObjectName { get; set; }
    internal string ObjectTag { get; private set; } = NoTag;

    /// <summary>The scene, while the object is one of its roots.</summary>
    internal Scene? RootScene { get; private set; }

    /// <summary>
    /// Changes whenever an object in this tree is switched on or off, moved in or out, or gains or loses a component:
    /// whatever can change who hears a message sent down to this object while it is active.
    /// </summary>
    internal int TreeVersion { get; private set; }

    /// <summary>Makes an empty object at its parent's origin, or at the active scene's.</summary>
    public static SceneObject Create(string name, Transform? parent = null)
    {
        var created = new SceneObject(World.Current, name);
        created.Place(parent);
        return created;
    }

    /// <summary>Adds a component; on an active object its creation and enable steps run at once.</summary>
    public T Add<T>() where T : Component, new() => (T)Attach(new T());

    /// <summary>Makes a root copy of this object's tree in the active scene.</summary>
    public SceneObject Copy(Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var copy = TreeCopier.Copy(this);
        copy.Transform.Link(parent.Exists() ? parent : null);
        copy.Transform.SetPose(position, rotation);
        copy.Place(parent);
        return copy;
    }

    /// <summary>Destroys the object and all below it at the end of the frame in which the delay (game seconds) runs out.</summary>
    public void Destroy(float delay = 0f) => World.LifeCycle.DestroyLater(this, delay);

    /// <summary>Lets the object's whole tree outlive every scene load.</summary>
    public void KeepAcrossLoads() => Transform.Root.Owner.MoveTo(World.Scenes.Kept);

    /// <summary>Makes the object a root of a loaded scene.</summary>
    public void MoveTo(Scene scene)
    {
        if (IsDestroyed || !scene.IsLoaded)
            return;
        Transform.Parent = null;
        SetRootScene(scene);
    }

    public override string ToString() => Transform.Parent is { } parent ? $"{parent.Owner}/{Name}" : Name;

    internal Component Attach(Component component)
    {
        component.Owner = this;
        component.Transform = Transform;
        component.Sequence = World.NextSequence();
        component.IsDestroyed = IsDestroyed;
        ComponentArray = [.. ComponentArray, component];
        NoteTreeChange();
        if (ActiveInScene)
        {
            World.Index.Add(component);
            component.EnsureCreated();
            component.FollowSwitches();
        }
        return component;
    }

    internal void Detach(Component component)
    {
        ComponentArray = Array.FindAll(ComponentArray, other => other != component);
        NoteTreeChange();
        World.Index.Remove(component);
    }

    /// <summary>Moves <see cref="TreeVersion"/> on for this object and all its ancestors.</summary>
    internal void NoteTreeChange()
    {
        for (var node = Transform; node is not null; node = node.Parent)
            node.Owner.TreeVersion++;
    }

    /// <summary>The list for the handlers of one message; a new one, of this version and empty, when the message is new here.</summary>
    internal ref KnownReceivers KnownReceiversOf(object handlers, out bool isNew)
    {
        isNew = false;
        for (var i = 0; i < receiversBelow.Length; i++)
        {
            if (receiversBelow[i].Handlers == handlers)
                return ref receiversBelow[i];
        }
        isNew = true;
        receiversBelow = [.. receiversBelow, new KnownReceivers(handlers, TreeVersion)];
        return ref receiversBelow[^1];
    }

    internal void Retag(string tag)
    {
        if (ActiveInScene)
            World.Index.RemoveTag(this);
        ObjectTag = tag;
        if (ActiveInScene)
            World.Index.AddTag(this);
    }

    internal void SetRootScene(Scene? scene)
    {
        RootScene?.RemoveRoot(Transform);
        RootScene = scene;
        scene?.AddRoot(Transform);
    }

    /// <summary>Recomputes <see cref="ActiveInScene"/> down the tree and lists the components that it changed for.</summary>
    internal void RefreshActivity(List<Component> changed)
    {
        var now = active && !IsDestroyed && (Transform.Parent?.Owner.ActiveInScene ?? RootScene is { IsLoaded: true });
        if (now == ActiveInScene)
            return;
        SetActiveInScene(now);
        changed.AddRange(Components);
        foreach (var child in Transform.Children)
            child.Owner.RefreshActivity(changed);
    }

    /// <summary>Takes a tree out of the world for good.</summary>
    internal void Erase()
    {
        while (Transform.Children is [.., var child])
            child.Owner.Erase();

        // Whatever the destroy steps added has not been ended yet.
        foreach (var component in Components)
            component.End();
        if (ActiveInScene)
            SetActiveInScene(false);
        IsDestroyed = Transform.IsDestroyed = true;
        SetRootScene(null);
        Transform.Unlink();
    }

    private void SetActiveInScene(bool value)
    {
        ActiveInScene = value;
        if (value)
        {
            World.Index.Add(this);
            return;
        }
        World.Index.Remove(this);
        foreach (var component in Components)
            component.StopRoutines();
    }

    private void Place(Transform? parent)
    {
        if (!parent.Exists())
            SetRootScene(World.Scenes.Active);
        else if (Transform.Parent != parent)
            Transform.Link(parent);
        World.LifeCycle.Refresh(Transform);
    }
}
