namespace Vantrel.Platform;

/// <summary>Strews copies of an object over wild ground, the same way at every load.</summary>
internal sealed class Scatter
{
    private const int TriesACopy = 40;

    /// <summary>The middle of the area, [x, z].</summary>
    public Vector2 at = Vector2.Zero;

    /// <summary>The area is a disc of this radius, unless it has a <see cref="size"/>.</summary>
    public float radius = 20f;

    public Vector2 size = Vector2.Zero;

    /// <summary>The most copies; there are fewer where the ground has no room for them.</summary>
    public int count = 10;

    /// <summary>The lowest and highest ground to stand on.</summary>
    public Vector2 heights = new(1.4f, float.PositiveInfinity);

    /// <summary>The range of sizes to draw from.</summary>
    public Vector2 scales = new(0.85f, 1.2f);

    /// <summary>Metres to keep from every other object of the scene.</summary>
    public float spacing = 2f;

    public int seed = 1;

    /// <summary>
    /// Stands the copies on the ground, adding their places to <paramref name="taken"/>, and erases those that find none.
    /// </summary>
    public void Place(List<SceneObject> copies, List<IGround> grounds, TakenPlaces taken)
    {
        var random = new Random(seed + taken.Count);
        foreach (var copy in copies)
        {
            if (FindPlace(random, grounds, taken) is not { } place)
            {
                copy.Erase();
                continue;
            }
            taken.Add(place);
            var turn = Quaternion.Euler(0f, random.NextSingle() * 360f, 0f);
            copy.Transform.SetPose(place + copy.Transform.LocalPosition, turn * copy.Transform.LocalRotation);
            copy.Transform.LocalScale *= Maths.Lerp(scales.X, scales.Y, random.NextSingle());
        }
    }

    private Vector3? FindPlace(Random random, List<IGround> grounds, TakenPlaces taken)
    {
        for (var tries = 0; tries < TriesACopy; tries++)
        {
            var unit = new Vector2(random.NextSingle(), random.NextSingle()) * 2f - Vector2.One;
            if (size == Vector2.Zero && unit.LengthSquared() > 1f)
                continue;
            var spot = at + unit * (size == Vector2.Zero ? new Vector2(radius) : size / 2f);
            if (grounds.Find(ground => ground.IsWild(spot.X, spot.Y))?.HeightAt(spot.X, spot.Y) is not { } height)
                continue;
            var place = new Vector3(spot.X, height, spot.Y);
            if (height >= heights.X && height <= heights.Y && !taken.AnyNearer(place, spacing))
                return place;
        }
        return null;
    }
}
