namespace Vantrel.Platform;

/// <summary>Where a patch lies seen from above, kept apart from the patch for the searches that walk from patch to patch.</summary>
internal readonly record struct PatchExtent(Vector2 Min, Vector2 Max)
{
    public Vector2 Clamp(Vector2 point) => Vector2.ClampNative(point, Min, Max);
}
