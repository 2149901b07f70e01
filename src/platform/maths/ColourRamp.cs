namespace Vantrel.Platform;

/// <summary>A colour that blends between keys and holds its ends. Level data writes <c>[[time, colour], ...]</c> or one colour.</summary>
public sealed class ColourRamp(params (float Time, Colour Value)[] keys) : IDataValue<ColourRamp>
{
    /// <summary>The colour at <paramref name="time"/>; white without keys.</summary>
    public Colour At(float time)
    {
        if (keys.Length == 0)
            return Colour.White;
        var (from, to, blend) = Keyframes.Around<Colour>(keys, time);
        return Maths.Lerp(from, to, blend);
    }

    static ColourRamp IDataValue<ColourRamp>.Read(DataNode node) =>
        new(Keyframes.Read(node, node.Items is null or [{ Items: null }, ..], Colour.Read));
}
