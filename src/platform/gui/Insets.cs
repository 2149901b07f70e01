namespace Vantrel.Platform;

/// <summary>A width on each side of a box. Level data writes <c>[left, top, right, bottom]</c>, or one number for all.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom) : IDataValue<Insets>
{
    internal Vector2 Leading => new(Left, Top);

    internal Vector2 Trailing => new(Right, Bottom);

    internal Vector2 Total => Leading + Trailing;

    static Insets IDataValue<Insets>.Read(DataNode node)
    {
        var sides = node.Items is null ? Enumerable.Repeat(node.AsNumber(), 4).ToArray() : node.AsNumbers(4);
        return new Insets(sides[0], sides[1], sides[2], sides[3]);
    }

    /// <summary>What is left of a box whose y runs downwards.</summary>
    internal Box2 Inside(Box2 box) => new(box.Position + Leading, Vector2.Max(box.Size - Total, Vector2.Zero));
}
