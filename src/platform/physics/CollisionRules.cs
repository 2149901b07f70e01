/*
 * Keeps one bit mask for each layer, saying which layers it meets, and a set of layers that casts
 * see by default. Everything meets everything until the document's settings take bits away, so an
 * absent document leaves that as it is.
 */
namespace Vantrel.Platform;

/// <summary>Which layers meet which, as <c>collisions.yaml</c> has it.</summary>
internal sealed class CollisionRules
{
    private readonly int[] meeting = [.. Enumerable.Repeat(LayerSet.All.Bits, Layers.Count)];

    public CollisionRules(ContentLibrary content) => content.Attempt(() =>
    {
        foreach (var (key, value) in content.Folder.Document("collisions.yaml")?.AsMapping() ?? [])
        {
            if (key.Text == "hiddenFromCasts")
                CastLayers = ~Read<LayerSet>(value);
            else if (key.Text == "apart")
                ReadApart(value);
            else
                throw key.Unknown("setting", ["hiddenFromCasts", "apart"]);
        }
    });

    /// <summary>The layers that a cast looks at when it names none.</summary>
    public LayerSet CastLayers { get; private set; } = LayerSet.All;

    /// <summary>The bits of the layers that a layer meets.</summary>
    public int Meeting(int layer) => meeting[layer];

    /// <summary>
    /// Either order gives the same answer, because ReadApart clears the bit on both sides.
    /// </summary>
    public bool Meet(int first, int second) => (meeting[first] & (1 << second)) != 0;

    private static T Read<T>(DataNode node) where T : struct, IDataValue<T> => T.Read(node);

    private void ReadApart(DataNode table)
    {
        foreach (var (name, list) in table.AsMapping())
        {
            var (layer, others) = (Layers.Read(name), Read<LayerSet>(list));
            // Bits are only ever cleared, so entries add up. Layer 2 apart from 5 takes bit 5 from
            // meeting[2] here and bit 2 from meeting[5] below.
            meeting[layer] &= ~others.Bits;
            for (var other = 0; other < Layers.Count; other++)
            {
                if (others.Contains(other))
                    meeting[other] &= ~(1 << layer);
            }
        }
    }
}
