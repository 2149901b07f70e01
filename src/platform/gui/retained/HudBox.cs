namespace Vantrel.Platform;

/// <summary>
/// The rectangle of a HUD object within that of its parent, in canvas units with y upwards. By default it fills the parent.
/// The object's transform plays no part.
/// </summary>
public sealed class HudBox : Component
{
    /// <summary>The point of the parent that the box is pinned to. Without one it stretches over <see cref="span"/>.</summary>
    public Alignment? anchor;

    /// <summary>The part of the parent that a box without an anchor covers, 0..1 from the bottom left.</summary>
    public Box2 span = new(0, 0, 1, 1);

    /// <summary>The box's own point that is placed and turned about, 0..1 from its bottom left. By default it matches the anchor.</summary>
    public Vector2? pivot;

    /// <summary>From the anchor to the pivot.</summary>
    public Vector2 position;

    /// <summary>Width and height; for a box that stretches, what is added to them.</summary>
    public Vector2 size;

    /// <summary>Degrees anticlockwise. Pictures here and below turn; texts stay upright.</summary>
    public float rotation;

    public HudCanvas? Canvas => GetAbove<HudCanvas>();

    /// <summary>Pixels to a canvas unit.</summary>
    public float ScaleFactor => Canvas?.ScaleFactor ?? 1;

    /// <summary>The rectangle before any turn, in pixels from the bottom left.</summary>
    public Box2 ScreenBox => Within(ParentBox, ScaleFactor);

    /// <summary>The pivot, in pixels from the bottom left. Setting it moves the box.</summary>
    public Vector2 ScreenPosition
    {
        get => PivotOf(ScreenBox);
        set => position += (value - ScreenPosition) / ScaleFactor;
    }

    /// <summary>The point of it that is placed and turned about, from (0, 0), its bottom left, to (1, 1).</summary>
    public Vector2 Pivot => pivot ?? (anchor is null ? new Vector2(0.5f) : Region.Position);

    private Box2 Region => anchor?.Shares() is { } point ? new Box2(point.X, 1 - point.Y, 0, 0) : span;

    private Box2 ParentBox => Transform.Parent?.GetAbove<HudBox>()?.ScreenBox ?? new Box2(Vector2.Zero, Display.Size);

    internal Vector2 PivotOf(Box2 box) => box.Position + box.Size * Pivot;

    internal Box2 Within(Box2 parent, float scale)
    {
        if (Get<HudAspect>() is { Enabled: true } aspect)
        {
            var fitted = aspect.SizeWithin(parent.Size);
            return new Box2(parent.Position + (parent.Size - fitted) * Pivot, fitted);
        }

        var growth = size * scale;
        var corner = parent.Position + parent.Size * Region.Position + position * scale - growth * Pivot;
        return new Box2(corner, parent.Size * Region.Size + growth);
    }
}
