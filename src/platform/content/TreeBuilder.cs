/*
 * Turns parsed documents into live objects in two stages. In the first, `BuildChild` settles which
 * object a key means, and `Build` expands its templates, unfolds its model, applies its keys and
 * goes down through `BuildChildren`. `Finish` is the second: it fills in component fields, then
 * grounds and scatters objects if there is a scene. The fields of the class carry what the first
 * stage notes over to the second and are not cleared, so each scene or template needs a builder of
 * its own.
 */
namespace Vantrel.Platform;

/// <summary>
/// Builds the objects of one scene or template. Each object is described by a stack of layers (what it extends, then itself, then
/// whoever overrides it). All objects and components are made first and their data set afterwards, so references may point anywhere.
/// </summary>
internal sealed partial class TreeBuilder(World world)
{
    private const string Removal = "remove";
    private const int DeepestTree = 64;

    private static readonly string[] SceneKeys = ["include", "ground", "objects"];

    private static readonly string[] ObjectKeys =
    [
        "extends", "name", "tag", "layer", "active", "position", "onGround", "rotation", "scale", "model", "components", "children",
        "copies", "scatter",
    ];

    private readonly ContentLibrary content = world.Content;
    /// <summary>
    /// The key an object was written under, suffix and all. Nodes that came with a model have no
    /// entry and go by their name.
    /// </summary>
    private readonly Dictionary<SceneObject, string> keys = [];
    /// <summary>
    /// From a model's node to the object that the model was unfolded on.
    /// </summary>
    private readonly Dictionary<SceneObject, SceneObject> modelOf = [];
    private readonly Dictionary<(SceneObject, string), Component> components = [];
    private readonly List<(Component Component, Layer Data)> bindings = [];
    private Scene? scene;

    /// <param name="Node">What one file says about the object.</param>
    /// <param name="Scope">The root of the template it was written in; none in a scene.</param>
    /// <param name="Below">The rest of a path, when it is about a descendant.</param>
    private readonly record struct Layer(DataNode Node, SceneObject? Scope, string? Below = null);

    public Scene BuildScene(string name, DataNode document)
    {
        scene = new Scene(name);
        var objects = new OrderedDictionary<string, List<Layer>>();
        CollectSceneFile(document, objects, []);
        BuildChildren(null, objects, 0);
        Finish(scene.Roots);
        return scene;
    }

    /// <summary>
    /// `scene` stays null, so scattering is refused and onGround does no more than set the local
    /// position.
    /// </summary>
    public void BuildTemplate(SceneObject root, DataNode document)
    {
        Build(root, [new Layer(document, root)], 0);
        Finish(root.Transform);
    }

    /// <summary>
    /// Files a node under the first part of its path: "arm/hand/ring" goes under "arm" with
    /// "hand/ring" left in `Below`. Removing a whole object drops the layers before it, but the
    /// removal itself stays, so that `BuildChild` can erase an object that a model brought. It can
    /// therefore only be the first layer of a list.
    /// </summary>
    private static void AddLayer(OrderedDictionary<string, List<Layer>> objects, string path, DataNode node, SceneObject? scope)
    {
        var parts = path.Split('/', 2);
        if (!objects.TryGetValue(parts[0], out var layers))
            objects[parts[0]] = layers = [];
        if (node.Text == Removal && parts.Length == 1)
            layers.Clear();
        layers.Add(new Layer(node, scope, parts.ElementAtOrDefault(1)));
    }

    /// <summary>The value of a key in the last layer that has it.</summary>
    private static Layer? LastWith(List<Layer> layers, string key) =>
        layers.FindLast(layer => layer.Below is null && layer.Node[key] is not null) is { Node: { } node } last
            ? last with { Node = node[key]! }
            : null;

    /// <summary>A key may end in "#something" to tell apart two of the same name.</summary>
    private static string WithoutSuffix(string key) => key.Split('#')[0];

    /// <summary>
    /// Reports a stray key rather than throwing, so the rest of the node is still used.
    /// </summary>
    private void RejectUnknownKeys(DataNode node, string[] known)
    {
        foreach (var (key, _) in node.AsMapping())
        {
            if (!known.Contains(key.Text))
                content.Report(key.Unknown("key", known));
        }
    }

    /// <summary>
    /// Included files go first, so that this file's objects are added as later layers and override
    /// theirs.
    /// </summary>
    private void CollectSceneFile(DataNode document, OrderedDictionary<string, List<Layer>> objects, DataNode[] including)
    {
        RejectUnknownKeys(document, SceneKeys);
        foreach (var name in document["include"]?.AsList() ?? [])
        {
            content.Attempt(() =>
            {
                var included = content.Document(name);
                // `including` is the chain of files above this one, so a file may be included
                // twice side by side, but not within itself.
                if (included == document || including.Contains(included))
                    throw name.Error($"\"{name.Text}\" includes itself");
                CollectSceneFile(included, objects, [.. including, document]);
            });
        }
        if (document["ground"] is { } ground)
            content.Attempt(() => ((Template)content.Load(typeof(Template), ground)).Root.CollectBelow(grounds, includeInactive: true));
        foreach (var (key, node) in document["objects"]?.AsMapping() ?? [])
            AddLayer(objects, key.Text!, node, null);
    }

    private void BuildChildren(SceneObject? parent, OrderedDictionary<string, List<Layer>> children, int depth)
    {
        foreach (var (key, layers) in children)
        {
            content.Attempt(() =>
            {
                // A template with a child that extends the same template gets past the check in
                // `Expand`, which starts afresh for each object. Only this limit ends that
                // recursion.
                if (depth > DeepestTree)
                    throw layers[0].Node.Error("the object contains itself");
                BuildChild(parent, key, layers, depth);
            });
        }
    }

    private void BuildChild(SceneObject? parent, string key, List<Layer> layers, int depth)
    {
        var existing = parent is null ? null : FindExisting(parent, key);
        // With nothing after the removal the list is now empty and no object is built; with more
        // layers after it, they describe a new object in place of the erased one.
        if (layers[0] is { Node.Text: Removal, Below: null })
        {
            existing?.Erase();
            existing = null;
            layers.RemoveAt(0);
        }
        if (layers.Count == 0)
            return;
        // Layers that speak only of descendants, such as "door/handle", cannot bring the door
        // itself into being.
        if (existing is null && layers.TrueForAll(layer => layer.Below is not null))
            throw layers[0].Node.Error($"there is no object \"{key}\" here");

        // Looks at the layers as written, before `Build` expands what they extend.
        var (listing, scatter) = (LastWith(layers, "copies"), LastWith(layers, "scatter"));
        if (listing is null && scatter is null)
            Build(existing ?? NewObject(parent, key), layers, depth);
        // The copy's own node goes last, so it overrides what the copies share.
        foreach (var copy in listing?.Node.AsList() ?? [])
            Build(NewObject(parent, key), [.. layers, listing!.Value with { Node = copy }], depth);
        foreach (var area in scatter is { Node: var areas } ? areas.Items ?? [areas] : [])
            BuildScattered(parent, key, layers, area, depth);
    }

    /// <summary>A child that is there already, or a node at any depth of the model that the parent shows or is part of.</summary>
    private SceneObject? FindExisting(SceneObject parent, string key)
    {
        foreach (var child in parent.Transform.Children)
        {
            if (keys.GetValueOrDefault(child.Owner, child.Name) == key)
                return child.Owner;
        }
        // If the parent is itself a model's node, its siblings in that model count by their owner;
        // nodes of a model unfolded on the parent count as well.
        var model = modelOf.GetValueOrDefault(parent, parent);
        return Descendants(parent).FirstOrDefault(node => node.Name == key && modelOf.GetValueOrDefault(node) is { } owner
            && (owner == model || owner == parent));
    }

    private SceneObject NewObject(SceneObject? parent, string key)
    {
        var created = new SceneObject(world, WithoutSuffix(key));
        keys[created] = key;
        if (parent is null)
            created.SetRootScene(scene);
        else
            created.Transform.Link(parent.Transform);
        return created;
    }

    private void Build(SceneObject target, List<Layer> written, int depth)
    {
        var layers = new List<Layer>();
        foreach (var layer in written)
            content.Attempt(() => Expand(layer, target, layers, []));

        // Has to come before the keys and children, which may speak of components and nodes that
        // the model brings.
        if (LastWith(layers, "model")?.Node is { IsNone: false } model)
            content.Attempt(() => Unfold(target, model));

        // Gathers the children of all layers before building any, so that a child is built once,
        // from its full stack.
        var children = new OrderedDictionary<string, List<Layer>>();
        foreach (var layer in layers)
        {
            if (layer.Below is not null)
                AddLayer(children, layer.Below, layer.Node, layer.Scope);
            // The last argument is false for layers that came from a template. Keys that `Apply`
            // has no case for, such as "extends" and "model", pass through without effect.
            foreach (var (key, value) in layer.Below is null ? layer.Node.AsMapping() : [])
                content.Attempt(() => Apply(target, key.Text!, layer with { Node = value }, children, written.Contains(layer)));
        }
        BuildChildren(target, children, depth + 1);
    }

    /// <summary>Lists a layer after the templates that it extends.</summary>
    private void Expand(Layer layer, SceneObject target, List<Layer> layers, DataNode[] extending)
    {
        if (layer.Below is null)
        {
            RejectUnknownKeys(layer.Node, ObjectKeys);
            var bases = layer.Node["extends"];
            foreach (var name in bases is null ? [] : bases.Items ?? [bases])
            {
                content.Attempt(() =>
                {
                    var basis = content.Document(name, "templates/");
                    if (basis == layer.Node || extending.Contains(basis))
                        throw name.Error($"\"{name.Text}\" extends itself");
                    // Bases go in ahead of the layer: for "extends: [a, b]" the order is a, b,
                    // then the object itself. The scope is the target, so "/" in the template
                    // means this object.
                    Expand(new Layer(basis, target), target, layers, [.. extending, layer.Node]);
                });
            }
        }
        layers.Add(layer);
    }

    private void Finish(params ReadOnlySpan<Transform> roots)
    {
        var binder = new DataBinder(content);
        foreach (var (component, data) in bindings.Where(binding => !binding.Component.IsDestroyed))
        {
            // Set anew for each binding, as a path starts at the component's owner and ends its
            // search at the root of the template that the data was written in.
            binder.Resolve = (node, type) => Resolve(node, type, component.Owner, data.Scope);
            binder.Fill(component, data.Node);
        }

        var sequenced = new List<Component>();
        foreach (var root in roots)
        {
            root.CollectBelow(grounds, includeInactive: true);
            root.CollectBelow(sequenced, includeInactive: true);
        }

        // Models are unfolded ahead of the components around them, but steps are to run in hierarchy order.
        foreach (var component in sequenced)
            component.Sequence = world.NextSequence();
        if (scene is not null)
        {
            // Grounded objects come before the scattering, which reads their final positions to
            // keep its distance.
            foreach (var (target, node) in grounded)
                content.Attempt(() => StandOnGround(target.Transform, node));
            Strew(scene);
        }
        binder.RunChecks(inScene: scene is not null);
    }
}
