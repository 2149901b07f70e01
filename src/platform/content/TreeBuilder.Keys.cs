/*
 * Applies one layer's keys to an object that exists already. `Build` unfolds the model first, then
 * calls `Apply` layer by layer from the base templates up, so a later value replaces an earlier
 * one. Components are only attached here: `AddComponent` notes their data in `bindings` for
 * `Finish` to fill in, and children are gathered for `BuildChildren`.
 */
namespace Vantrel.Platform;

internal sealed partial class TreeBuilder
{
    private void Unfold(SceneObject target, DataNode name)
    {
        // Tells the nodes that the model adds from children that were there before, so that
        // `modelOf` claims the new ones alone. `FindExisting` and `SetLayer` rely on that.
        var before = Descendants(target).ToHashSet();
        ((IObjectTree)content.Load(typeof(Model), name)).BuildUnder(target);
        foreach (var node in Descendants(target).Where(node => !before.Contains(node)))
        {
            modelOf[node] = target;
            node.Layer = target.Layer;
        }
    }

    private void Apply(SceneObject target, string key, Layer data, OrderedDictionary<string, List<Layer>> children, bool own)
    {
        var (value, transform) = (data.Node, target.Transform);
        switch (key)
        {
            // An object placed under a key keeps that name, whatever its template is called.
            case "name" when own || !keys.ContainsKey(target):
                target.Name = value.AsText();
                break;
            case "tag":
                target.Tag = value.AsText();
                break;
            case "layer":
                SetLayer(target, Layers.Read(value));
                break;
            case "active":
                target.Active = value.AsFlag();
                break;
            case "position":
                transform.LocalPosition = value.AsVector();
                // The last of position and onGround wins: a plain position cancels the grounding
                // that a template asked for.
                grounded.Remove(target);
                break;
            case "onGround":
                // [3, 7] becomes (3, 0, 7). The local height, 0 here, is what `StandOnGround`
                // later adds to the ground's.
                transform.LocalPosition = value.Items is [var x, var z] ? new(x.AsNumber(), 0f, z.AsNumber()) : value.AsVector();
                grounded[target] = value;
                break;
            case "rotation":
                transform.LocalAngles = value.Items is null ? new(0f, value.AsNumber(), 0f) : value.AsVector();
                break;
            case "scale":
                transform.LocalScale = value.Items is null ? new(value.AsNumber()) : value.AsVector();
                break;
            case "components":
                foreach (var (name, fields) in value.AsMapping())
                    content.Attempt(() => AddComponent(target, name, data with { Node = fields }));
                break;
            case "children":
                foreach (var (path, child) in value.AsMapping())
                    AddLayer(children, path.Text!, child, data.Scope);
                break;
        }
    }

    /// <summary>The nodes of an object's model are part of it, and share its layer.</summary>
    private void SetLayer(SceneObject target, int layer)
    {
        target.Layer = layer;
        foreach (var node in Descendants(target).Where(node => modelOf.GetValueOrDefault(node) == target))
            node.Layer = layer;
    }

    private void AddComponent(SceneObject target, DataNode name, Layer fields)
    {
        var key = name.Text!;
        // The key keeps its suffix here, so two components of one type can be told apart. One that
        // is in `bindings` already is not adopted under a second key.
        var component = components.GetValueOrDefault((target, key));

        // A model's node may have brought the component along.
        if (component is null && target.Get(key) is { } brought && !bindings.Exists(binding => binding.Component == brought))
            component = brought;
        if (fields.Node.Text == Removal)
        {
            target.Detach(component ?? throw name.Error($"there is no {key} to remove"));
            // Data from earlier layers stays in `bindings`; this flag makes `Finish` pass over it.
            component.IsDestroyed = true;
            components.Remove((target, key));
            return;
        }

        var type = content.ComponentTypes.GetValueOrDefault(WithoutSuffix(key))
            ?? throw name.Unknown("component", content.ComponentTypes.Keys);
        components[(target, key)] = component ??= target.Attach((Component)Activator.CreateInstance(type)!);
        // One entry a layer, base first, so `Finish` fills the component in the order of
        // overriding.
        bindings.Add((component, fields));
    }
}
