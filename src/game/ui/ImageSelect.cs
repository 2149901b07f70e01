namespace Quelbrand;

/// <summary>A picture for screens of some shape.</summary>
public sealed class ImageSelect
{
    /// <summary>The least width over height that it suits.</summary>
    public float aspectRatio = 1.3333f;

    /// <summary>The picture.</summary>
    public Picture? image;
}
