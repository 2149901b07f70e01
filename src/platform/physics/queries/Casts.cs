namespace Vantrel.Platform;

/// <summary>
/// Asks what lies along a line or within a shape, as everything stands at this moment. Directions may have any length. A cast never
/// hits a collider that it starts inside. Without <c>layers</c> it looks at <see cref="DefaultLayers"/>; it hits triggers unless
/// <c>triggers</c> is false, and skips the colliders that its <c>filter</c> turns down. A ray asks the filter only about the colliders
/// that it meets.
/// </summary>
public static class Casts
{
    /// <summary>Every layer but those that the collision rules hide from casts.</summary>
    public static LayerSet DefaultLayers => World.Current.Physics.Rules.CastLayers;

    private static ShapeQueries Queries => World.Current.Physics.Queries;

    /// <summary>Finds the first collider along a ray.</summary>
    public static bool Ray(Vector3 origin, Vector3 direction, out CastHit hit, float length = float.PositiveInfinity,
        LayerSet? layers = null, bool triggers = true, Predicate<Collider>? filter = null) =>
        Queries.Ray(origin, direction, length, Bits(layers), Roles(triggers), filter, out hit);

    /// <summary>Finds the first collider along a ray.</summary>
    public static bool Ray(Ray ray, out CastHit hit, float length = float.PositiveInfinity,
        LayerSet? layers = null, bool triggers = true, Predicate<Collider>? filter = null) =>
        Ray(ray.Origin, ray.Direction, out hit, length, layers, triggers, filter);

    /// <summary>Finds the first collider on the way from one point to another.</summary>
    public static bool Line(Vector3 from, Vector3 to, out CastHit hit,
        LayerSet? layers = null, bool triggers = true, Predicate<Collider>? filter = null) =>
        Ray(from, to - from, out hit, Vector3.Distance(from, to), layers, triggers, filter);

    /// <summary>Finds the first collider that a sphere touches when it is moved along a ray.</summary>
    public static bool Sphere(Vector3 origin, float radius, Vector3 direction, out CastHit hit, float length = float.PositiveInfinity,
        LayerSet? layers = null, bool triggers = true, Predicate<Collider>? filter = null) =>
        Queries.Sphere(origin, radius, direction, length, Bits(layers), Roles(triggers), filter, out hit);

    /// <summary>The colliders that touch a sphere, each once, in a new list.</summary>
    public static List<Collider> OverlapSphere(Vector3 centre, float radius, LayerSet? layers = null, bool triggers = true)
    {
        var found = new List<Collider>();
        OverlapSphere(centre, radius, found, layers, triggers);
        return found;
    }

    /// <summary>Replaces a list's content with the colliders that touch a sphere, each once.</summary>
    public static void OverlapSphere(Vector3 centre, float radius, List<Collider> found, LayerSet? layers = null, bool triggers = true) =>
        Queries.Overlap(Convex.Capsule(centre, centre, MathF.Min(radius, ShapeQueries.Farthest)), Bits(layers), Roles(triggers), found);

    /// <summary>Whether any collider touches the capsule whose end spheres are centred on two points.</summary>
    public static bool AnyInCapsule(Vector3 from, Vector3 to, float radius, LayerSet? layers = null, bool triggers = true) =>
        Queries.Any(Convex.Capsule(from, to, radius), Bits(layers), Roles(triggers));

    private static int Bits(LayerSet? layers) => (layers ?? DefaultLayers).Bits;

    private static ColliderRoles Roles(bool triggers) => triggers ? ColliderRoles.All : ColliderRoles.Solid;
}
