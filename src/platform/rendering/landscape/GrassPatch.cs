/*
 * Grows the grass of one square as a single mesh, built when Mesh is first read and kept from then
 * on. Grow scatters tries over the square, asks the landscape's cover and slope which may stand,
 * and has AddBlade add five triangles for each tuft. One Random runs through both methods, so the
 * order of draws shapes the result.
 */
namespace Vantrel.Platform.Hosting;

/// <summary>The tufts on one square of a landscape, grown when a camera first comes near.</summary>
public sealed class GrassPatch(Landscape landscape, Aabb ground)
{
    /// <summary>Metres along a side.</summary>
    internal const float Width = 24f;

    private const int BladesInTuft = 5;
    private const float Tallest = 0.62f;

    /// <summary>The square of ground, with room above for the tallest blade.</summary>
    public Aabb Bounds { get; } = ground.Grown(Tallest);

    /// <summary>Each blade is one triangle, whose tip has the blade's height as its v.</summary>
    public Mesh Mesh => field ??= Grow();

    private static void AddBlade(MeshBuilder mesh, Vector3 root, Vector3 normal, Vector3 colour, float height, Random random)
    {
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        var (outwards, across) = (new Vector3(cos, 0f, sin), new Vector3(-sin, 0f, cos) * (0.025f + height * 0.07f));
        // The foot strays up to 0.14 m sideways but keeps the root's height, so it is sunk 0.03 m
        // to hide gaps on slopes.
        var foot = root + outwards * (random.NextSingle() * 0.14f) - Vector3.UnitY * 0.03f;
        var (low, high) =
            (MeshBuilder.Pack(new Vector4(colour * 0.9f, 1f)), MeshBuilder.Pack(new Vector4(colour * new Vector3(1.3f, 1.2f, 1.1f), 1f)));
        mesh.AddTriangle(
            mesh.AddVertex(foot - across, normal, default, low),
            mesh.AddVertex(foot + across, normal, default, low),
            mesh.AddVertex(foot + (outwards * (0.15f + random.NextSingle() * 0.45f) + Vector3.UnitY) * height, normal,
                new Vector2(0f, height), high));
    }

    private Mesh Grow()
    {
        var mesh = new MeshBuilder();
        // Seeded by place, so a square grows the same grass every time.
        var random = new Random((int)(ValueNoise.Hash((int)ground.Min.X, (int)ground.Min.Z, landscape.seed) * int.MaxValue));
        // Counts tries, not tufts: 24 by 24 m at 1.2 gives 691, and refused ones are not replaced.
        for (var left = (int)(ground.Size.X * ground.Size.Z * landscape.grassDensity); left > 0; left--)
        {
            var place = new Vector2(ground.Min.X + random.NextSingle() * ground.Size.X, ground.Min.Z + random.NextSingle() * ground.Size.Z);
            var cover = landscape.CoverAt(place);
            // Cover below 0.1 grows nothing, 0.55 keeps about half the tries, and 1 passes them
            // all.
            if (random.NextSingle() * 0.9f + 0.1f > cover.Grass || !landscape.HoldsGrass(place))
                continue;
            var root = new Vector3(place.X, landscape.Field.HeightAt(place), place.Y);
            // Cover can exceed 1; the cap keeps blades within Tallest, on which Bounds relies.
            var height = Tallest * (0.4f + 0.6f * random.NextSingle() * Math.Min(cover.Grass, 1f));
            for (var blade = 0; blade < BladesInTuft; blade++)
                AddBlade(mesh, root, landscape.Field.NormalAt(place), cover.Colour.AsVector3(),
                    height * (0.6f + 0.4f * random.NextSingle()), random);
        }
        return mesh.Build();
    }
}
