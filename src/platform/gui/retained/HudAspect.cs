namespace Vantrel.Platform;

/// <summary>Gives its object's box a fixed shape: the smallest that covers the parent, or the largest that fits in it.</summary>
public sealed class HudAspect : Component
{
    private const float LeastRatio = 0.001f;

    /// <summary>Width over height.</summary>
    public float ratio = 1;

    /// <summary>Off, the box fits inside its parent.</summary>
    public bool covers = true;

    /// <summary>Makes an image cover its parent in the shape of its picture, adding this component where it is missing.</summary>
    public static HudAspect Cover(HudImage image)
    {
        var aspect = image.Get<HudAspect>() ?? image.Owner.Add<HudAspect>();
        aspect.covers = true;
        aspect.ratio = image.picture.Exists() ? (float)image.picture.Width / image.picture.Height : aspect.ratio;
        return aspect;
    }

    internal Vector2 SizeWithin(Vector2 parent)
    {
        var shape = MathF.Max(ratio, LeastRatio);
        var height = covers ? MathF.Max(parent.X / shape, parent.Y) : MathF.Min(parent.X / shape, parent.Y);
        return new Vector2(height * shape, height);
    }
}
