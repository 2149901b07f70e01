namespace Vantrel.Platform.Hosting;

/// <summary>What lies on the ground at one place.</summary>
/// <param name="Colour">Its alpha is how far rock may show there, if it is steep.</param>
/// <param name="Grass">How thickly grass grows, 0 to 1.</param>
public readonly record struct GroundCover(Vector4 Colour, float Grass);
