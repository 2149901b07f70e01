namespace Vantrel.Platform;

/// <summary>The layers by name, as <c>layers.yaml</c> lists them.</summary>
public static class Layers
{
    public const int Count = 32;

    /// <summary>The index of a layer, or -1.</summary>
    public static int Index(string name) => Array.IndexOf(World.Current.Content.LayerNames, name);

    internal static int Read(DataNode node) =>
        Index(node.AsText()) is >= 0 and var index ? index : throw node.Unknown("layer", World.Current.Content.LayerNames);
}
