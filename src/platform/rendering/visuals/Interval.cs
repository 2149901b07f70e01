namespace Vantrel.Platform;

/// <summary>The numbers to draw one from. Level data writes <c>[min, max]</c>, or one number.</summary>
public readonly record struct Interval(float Min, float Max) : IDataValue<Interval>
{
    internal float Draw(Random random) => float.Lerp(Min, Max, random.NextSingle());

    static Interval IDataValue<Interval>.Read(DataNode node) =>
        node.Items is [var min, var max] ? new(min.AsNumber(), max.AsNumber()) : new(node.AsNumber(), node.AsNumber());
}
