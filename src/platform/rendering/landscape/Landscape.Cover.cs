namespace Vantrel.Platform;

public sealed partial class Landscape
{
    /// <summary>Metres over which a painted shape's edge fades.</summary>
    private const float PaintEdge = 0.5f;

    public Colour sand = new(0.9f, 0.815f, 0.62f);

    public Colour grass = new(0.53f, 0.69f, 0.27f);

    /// <summary>Mottles the grass.</summary>
    public Colour lushGrass = new(0.31f, 0.56f, 0.25f);

    public Colour highland = new(0.56f, 0.58f, 0.33f);

    public Colour rock = new(0.56f, 0.52f, 0.48f);

    /// <summary>Metres up to which the ground is sand.</summary>
    public float beachHeight = 1.2f;

    /// <summary>Metres from which it is highland.</summary>
    public float highlandHeight = 30f;

    /// <summary>Degrees of slope from which it is rock.</summary>
    public float cliffAngle = 40f;

    /// <summary>Tufts of grass to the square metre.</summary>
    public float grassDensity = 1.2f;

    /// <summary>Tints the tips of the waving grass.</summary>
    public Colour grassTint = Colour.White;

    private (LandShape Shape, (Vector2 Min, Vector2 Max) Reach)[] Painted =>
        field ??= [.. shapes.Where(shape => shape.colour.A > 0f).Select(shape => (shape, shape.Reach(PaintEdge)))];

    /// <summary>
    /// The tag of the surface at a world place: that of the last shape there which has one, else "Sand", "Concrete" or "Dirt".
    /// </summary>
    public string SurfaceAt(Vector3 point)
    {
        var place = ToLocal(point);
        for (var i = shapes.Length - 1; i >= 0; i--)
        {
            if (shapes[i].surface.Length > 0 && shapes[i].DistanceTo(place, seed) <= 0f)
                return shapes[i].surface;
        }
        return IsCliff(place) ? "Concrete" : Field.HeightAt(place) < beachHeight ? "Sand" : "Dirt";
    }

    bool IGround.IsWild(float x, float z)
    {
        const float Verge = 1.5f;

        var place = ToLocal(new Vector3(x, 0f, z));
        return HoldsGrass(place) && !Array.Exists(Painted, paint => !paint.Shape.grassy && paint.Shape.DistanceTo(place, seed) < Verge);
    }

    /// <summary>Safe to call from several threads, once <see cref="Field"/> has been asked for.</summary>
    internal GroundCover CoverAt(Vector2 place)
    {
        var (colour, grass) = NaturalCover(place);
        foreach (var (shape, (min, max)) in Painted)
        {
            if (Vector2.Clamp(place, min, max) != place)
                continue;
            var share = ValueNoise.Ease(0.5f - (shape.DistanceTo(place, seed) + 0.25f * ValueNoise.At(place * 0.9f, seed)) / PaintEdge);
            var worn = 1f + 0.045f * ValueNoise.Layered(place / 2.5f, seed + 20);
            colour = Vector4.Lerp(colour, new Vector4(shape.colour.Rgb * worn, 0f), share * shape.colour.A);
            grass = float.Lerp(grass, shape.grassy ? 1f : 0f, share);
        }
        return new GroundCover(colour, grass);
    }

    private bool IsCliff(Vector2 place) => Field.NormalAt(place).Y < MathF.Cos(float.DegreesToRadians(cliffAngle));

    private GroundCover NaturalCover(Vector2 place)
    {
        var height = Field.HeightAt(place);
        var (broad, fine) = (ValueNoise.Layered(place / 22f, seed + 30), ValueNoise.Layered(place / 4f, seed + 40));
        var wet = ValueNoise.Ease((0.3f + fine * 0.06f - height) / 0.14f);
        var sand = this.sand.Rgb * (1f + fine * 0.022f) * Vector3.Lerp(Vector3.One, new Vector3(0.88f, 0.85f, 0.8f), wet);

        // Patches with an edge to them sit better with flat shading than a smooth blend would.
        var lush =
            (ValueNoise.Ease((broad + fine * 0.18f + 0.15f) / 0.06f) + ValueNoise.Ease((broad + fine * 0.18f - 0.25f) / 0.06f)) * 0.25f;
        var green = Vector3.Lerp(grass.Rgb, lushGrass.Rgb, lush + (broad + 1f) * 0.25f) * (1f + fine * 0.03f);
        green = Vector3.Lerp(green, highland.Rgb, ValueNoise.Ease((height + broad * 6f - highlandHeight) / 6f));

        var inland = ValueNoise.Ease((height - beachHeight + broad * 0.35f + fine * 0.2f) / 0.1f);
        return new GroundCover(new Vector4(Vector3.Lerp(sand, green, inland), 1f), inland * (0.6f + lush + fine * 0.5f));
    }
}
