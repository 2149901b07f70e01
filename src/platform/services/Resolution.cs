namespace Vantrel.Platform;

/// <summary>A size of the picture in pixels.</summary>
public readonly record struct Resolution(int Width, int Height);
