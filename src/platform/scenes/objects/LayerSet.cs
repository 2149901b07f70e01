/*
 * Packs the 32 layers into one int, built either from code, where unknown names are dropped, or
 * from level data, where an unknown name throws.
 */
namespace Vantrel.Platform;

/// <summary>A set of layers, one bit each. Level data writes <c>[Default, Enemy]</c>, <c>all</c> or <c>{except: [Water]}</c>.</summary>
public readonly record struct LayerSet(int Bits) : IDataValue<LayerSet>
{
    public static LayerSet None => default;
    public static LayerSet All => new(-1);

    public static LayerSet operator |(LayerSet a, LayerSet b) => new(a.Bits | b.Bits);
    public static LayerSet operator &(LayerSet a, LayerSet b) => new(a.Bits & b.Bits);
    public static LayerSet operator ~(LayerSet set) => new(~set.Bits);

    /// <summary>
    /// Without the range check, the -1 of an unknown name would set bit 31, as C# shifts an int by
    /// the count's low five bits.
    /// </summary>
    public static LayerSet Of(int layer) => new(layer is >= 0 and < Layers.Count ? 1 << layer : 0);

    /// <summary>The layers of these names; unknown ones add nothing.</summary>
    public static LayerSet Named(params ReadOnlySpan<string> names)
    {
        var set = None;
        foreach (var name in names)
            set |= Of(Layers.Index(name));
        return set;
    }

    public bool Contains(int layer) => (Bits & (1 << layer)) != 0;

    /// <summary>
    /// The complement also holds bits that no layer name uses: excepting only layer 4 gives ~0x10,
    /// or 0xFFFFFFEF.
    /// </summary>
    static LayerSet IDataValue<LayerSet>.Read(DataNode node) => node switch
    {
        { Text: "all" } => All,
        { Entries: [{ Key.Text: "except", Value: var others }] } => ~ReadNames(others),
        _ => ReadNames(node),
    };

    /// <summary>
    /// A node without items counts as a list of one, so a bare name works too.
    /// </summary>
    private static LayerSet ReadNames(DataNode node) => (node.Items ?? [node]).Aggregate(None, (set, name) => set | Of(Layers.Read(name)));
}
