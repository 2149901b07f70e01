namespace Vantrel.Platform;

/// <summary>What one quality level spends on the picture.</summary>
/// <param name="Name">Shown in the options, as a phrase key.</param>
/// <param name="SmallestShown">A thing is left out once its radius is below this share of half the view's height.</param>
/// <param name="CopyError">How far a model's coarser copy may stray, as a share of half the view's height, for it to be drawn.</param>
/// <param name="FineGroundReach">Metres within which the landscape has all its triangles.</param>
/// <param name="GrassReach">Metres within which grass is drawn.</param>
/// <param name="Lamps">Point and spot lights that count in one view.</param>
/// <param name="ShadowSize">Pixels along a side of the sun's shadow maps; 0 for no shadows at all.</param>
/// <param name="ShadowReach">Metres within which the sun casts shadows.</param>
/// <param name="Cascades">Shadow maps that share that reach, 1 or 2.</param>
/// <param name="Samples">Samples a pixel for edge smoothing; 0 for none.</param>
/// <param name="UnlitGroundApart">Whether the ground's squares that no lamp reaches are drawn apart, without lamps: a call more, for
/// less work a pixel where pixels cost the most.</param>
/// <param name="RoughCopies">Whether plants and characters may be drawn with their rough copies, which lose a little more, and the
/// far ground with larger squares where it is flat enough: fewer corners, where corners cost the most.</param>
public sealed record QualityLevel(
    string Name, float SmallestShown, float CopyError, float FineGroundReach, float GrassReach, int Lamps, int ShadowSize,
        float ShadowReach, int Cascades, int Samples, bool UnlitGroundApart = false, bool RoughCopies = false);

/// <summary>The quality level, which the platform remembers between launches.</summary>
public static class Quality
{
    public static IReadOnlyList<QualityLevel> Levels { get; } =
    [
        new("Lowest", 0.06f, 0.044f, 30, 0, 2, 0, 0, 0, 0, UnlitGroundApart: true, RoughCopies: true),
        new("Low", 0.028f, 0.028f, 60, 0, 4, 1024, 30, 1, 0),
        new("Medium", 0.017f, 0.017f, 90, 25, 6, 2048, 45, 1, 0),
        new("High", 0.012f, 0.012f, 130, 35, 8, 2048, 80, 2, 2),
        new("Very high", 0.008f, 0.008f, 200, 45, 12, 2048, 110, 2, 4),
        new("Highest", 0.005f, 0.005f, 400, 60, 16, 4096, 160, 2, 4),
    ];

    /// <summary>The index of the level in use, 0 being the lowest. One out of range is taken as the nearest.</summary>
    public static int Level
    {
        get => World.Current.Rendering.QualityLevel;
        set => World.Current.Rendering.QualityLevel = value;
    }

    public static QualityLevel Current => Levels[Level];
}
