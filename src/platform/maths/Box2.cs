/*
 * Stores a corner and a size, and works out the far edges, centre and hit test from them on
 * demand.
 */
namespace Vantrel.Platform;

/// <summary>A rectangle by its least corner and size. Level data writes <c>[x, y, width, height]</c>.</summary>
public record struct Box2(float X, float Y, float Width, float Height) : IDataValue<Box2>
{
    public Box2(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y)
    {
    }

    public readonly float MaxX => X + Width;
    public readonly float MaxY => Y + Height;
    public readonly Vector2 Position => new(X, Y);
    public readonly Vector2 Size => new(Width, Height);
    public readonly Vector2 Centre => Position + Size * 0.5f;

    /// <summary>
    /// The far edges are outside, so rectangles side by side never share a point: from X 0 with
    /// Width 10, 0 is in and 10 is out.
    /// </summary>
    public readonly bool Contains(Vector2 point) => point.X >= X && point.X < MaxX && point.Y >= Y && point.Y < MaxY;

    static Box2 IDataValue<Box2>.Read(DataNode node)
    {
        var numbers = node.AsNumbers(4);
        return new(numbers[0], numbers[1], numbers[2], numbers[3]);
    }
}
