namespace Vantrel.Art;

/// <summary>One model of a kit: a body that stays put, and the named parts that move or mark a place.</summary>
internal sealed record KitModel(string Name, Structure Body, params Node[] Parts)
{
    public IReadOnlyList<Clip> Clips { get; init; } = [];
}

/// <summary>A family of models. Each is written to models/FOLDER/NAME.glb, and its solid shape, if any, to NAME.solid.glb.</summary>
internal abstract class ModelKit(string folder) : IAssetSet
{
    public void Make(Output output)
    {
        foreach (var model in Models())
        {
            var path = $"models/{folder}/{model.Name}";
            Node[] roots = model.Body.Look.Count > 0 ? [new Node("Body", model.Body.Look), .. model.Parts] : model.Parts;
            output.Write($"{path}.glb", GltfWriter.Write(roots, model.Clips));
            if (model.Body.Solid.Count > 0)
            {
                output.Write($"{path}.solid.glb", GltfWriter.Write([new Node("Solid", model.Body.Solid.Painted(Palette.Concrete))]));
            }
        }
    }

    protected abstract IEnumerable<KitModel> Models();
}
