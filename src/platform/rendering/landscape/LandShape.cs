namespace Vantrel.Platform;

public enum LandShapeKind
{
    /// <summary>Land whose edge is the shore line.</summary>
    Island,

    /// <summary>Adds its height to the ground.</summary>
    Hill,

    /// <summary>Digs the ground down to its height.</summary>
    Hollow,

    /// <summary>Levels the ground at its height.</summary>
    Pad,

    /// <summary>Levels the ground at the heights of its path.</summary>
    Road,

    /// <summary>Only colours the ground.</summary>
    Paint,

    /// <summary>Removes the cells whose middle it covers.</summary>
    Hole,
}

/// <summary>One stroke of a <see cref="Landscape"/>. It covers its path, or else its outline, its rectangle or its disc.</summary>
public sealed class LandShape
{
    private const float BumpLength = 26;

    public LandShapeKind kind;

    /// <summary>The middle of the disc or the rectangle, as x and z.</summary>
    public Vector2 at;

    /// <summary>Metres: the disc's radius, or the rounding added around a rectangle.</summary>
    public float radius;

    /// <summary>Metres: the rectangle's sides along x and z.</summary>
    public Vector2 size;

    /// <summary>Degrees that the rectangle is turned to the right.</summary>
    public float yaw;

    /// <summary>The corners of a polygon, as x and z.</summary>
    public Vector2[] outline = [];

    /// <summary>The middle line of a strip.</summary>
    public Vector3[] path = [];

    /// <summary>Metres across the strip.</summary>
    public float width = 4;

    /// <summary>Metres; what it means depends on the kind.</summary>
    public float height;

    /// <summary>Metres over which the shape fades into the ground around it.</summary>
    public float blend = 6;

    /// <summary>Metres of unevenness.</summary>
    public float bumps;

    /// <summary>Metres that the edge wanders.</summary>
    public float ragged;

    /// <summary>Laid over the ground it covers, by its alpha.</summary>
    public Colour colour;

    /// <summary>Grass grows on the colour too.</summary>
    public bool grassy;

    /// <summary>What <see cref="Landscape.SurfaceAt"/> answers here; empty leaves it to the ground.</summary>
    public string surface = "";

    /// <summary>The corners of a rectangle beyond which the shape does nothing.</summary>
    internal (Vector2 Min, Vector2 Max) Reach(float margin)
    {
        var points = path.Length > 0 ? Array.ConvertAll(path, Flat) : outline.Length > 0 ? outline : [at];
        var around = new Vector2(margin + ragged * 1.1f + radius + size.Length() / 2 + (path.Length > 0 ? width / 2 : 0));
        return (points.Aggregate(Vector2.Min) - around, points.Aggregate(Vector2.Max) + around);
    }

    /// <summary>Metres from the edge; negative inside.</summary>
    internal float DistanceTo(Vector2 point, int seed)
    {
        var distance =
            path.Length > 0 ? DistanceToPath(point, out _) : outline.Length > 2 ? DistanceToOutline(point) : DistanceToBox(point);
        return ragged > 0 ? distance + ragged * ValueNoise.Layered(point / (2 + ragged * 3.5f), seed + 10) : distance;
    }

    /// <summary>The ground's height at a point once this shape has worked on it.</summary>
    internal float Reshape(float ground, Vector2 point, float seaFloor, int seed)
    {
        var distance = DistanceTo(point, seed);
        var blend = Math.Max(this.blend, 0.01f);
        var weight = ValueNoise.Ease(1 - distance / blend);
        var bump = bumps * ValueNoise.Layered(point / BumpLength, seed + (int)kind * 3);
        switch (kind)
        {
            case LandShapeKind.Island:
                var land = distance < 0 ? (height + bump) * Shore(-distance / blend) : seaFloor * Shore(distance / (blend * 1.5f));
                return Math.Max(ground, land);
            case LandShapeKind.Hill:
                return ground + (height + bump) * weight;
            case LandShapeKind.Hollow:
                return Math.Min(ground, float.Lerp(ground, height + bump, weight));
            case LandShapeKind.Road when path.Length > 0:
                DistanceToPath(point, out var level);
                return float.Lerp(ground, level + bump, weight);
            case LandShapeKind.Pad:
                return float.Lerp(ground, height + bump, weight);
            default:
                return ground;
        }
    }

    // An S-curve that keeps some slope at its start, so that the water's edge is a clear line.
    private static float Shore(float share) => float.Lerp(ValueNoise.Ease(share), Math.Min(share, 1), 0.45f);

    private static Vector2 Flat(Vector3 point) => new(point.X, point.Z);

    private static float DistanceToSegment(Vector2 point, Vector2 from, Vector2 to, out float share)
    {
        var along = to - from;
        share = Math.Clamp(Vector2.Dot(point - from, along) / Math.Max(along.LengthSquared(), 1e-6f), 0, 1);
        return Vector2.Distance(point, from + along * share);
    }

    private float DistanceToBox(Vector2 point)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(yaw));
        var offset = point - at;
        var beyond = Vector2.Abs(new Vector2(offset.X * cos - offset.Y * sin, offset.X * sin + offset.Y * cos)) - size / 2;
        return Vector2.Max(beyond, Vector2.Zero).Length() + Math.Min(Math.Max(beyond.X, beyond.Y), 0) - radius;
    }

    private float DistanceToOutline(Vector2 point)
    {
        var (nearest, isInside) = (float.MaxValue, false);
        var from = outline[^1];
        foreach (var to in outline)
        {
            nearest = Math.Min(nearest, DistanceToSegment(point, from, to, out _));
            isInside ^= from.Y > point.Y != to.Y > point.Y && point.X < float.Lerp(from.X, to.X, (point.Y - from.Y) / (to.Y - from.Y));
            from = to;
        }

        return (isInside ? -nearest : nearest) - radius;
    }

    // Near stretches share in the level, or a sloping road would have a step on the inside of each bend.
    private float DistanceToPath(Vector2 point, out float level)
    {
        var nearest = float.MaxValue;
        var heights = 0.0;
        var weights = 0.0;
        for (var i = 0; i < Math.Max(path.Length - 1, 1); i++)
        {
            var (from, to) = (path[i], path[Math.Min(i + 1, path.Length - 1)]);
            var distance = DistanceToSegment(point, Flat(from), Flat(to), out var share);
            var squared = (double)distance * distance + 1;
            var weight = 1 / (squared * squared * squared);
            heights += float.Lerp(from.Y, to.Y, share) * weight;
            weights += weight;
            nearest = Math.Min(nearest, distance);
        }

        level = (float)(heights / weights);
        return nearest - width / 2;
    }
}
