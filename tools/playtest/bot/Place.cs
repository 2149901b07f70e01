namespace Vantrel.Playtest;

/// <summary>Somewhere in a level: the name or path of an object, <c>[x, z]</c> on the landscape, or <c>[x, y, z]</c>.</summary>
public sealed class Place : IDataValue<Place>
{
    private string? name;
    private DataNode? origin;
    private Vector3 point;
    private bool isOnGround;

    /// <summary>The named object, once it has been located.</summary>
    public SceneObject? Thing { get; private set; }

    public bool IsNamed => name is not null;

    /// <summary>Where it is; none for an object that is not active.</summary>
    public Vector3? Position => !IsNamed ? point with { Y = isOnGround ? Landscape.Active?.HeightAt(point.X, point.Z) ?? 0f : point.Y }
        : Thing is { IsDestroyed: false, ActiveInScene: true } ? Thing.Transform.Position
        : null;

    public static Place At(Vector3 point) => new() { point = point };

    /// <summary>Looks the name up, and tells whether there is such a place now.</summary>
    public bool Locate()
    {
        if (name is not null && Position is null)
            Thing = Find.Named(name);
        return Position is not null;
    }

    /// <summary>A message about the named place, told with the file and line that its name stands on.</summary>
    public string Mistake(string message) => origin?.Error(message).Message ?? message;

    public override string ToString() => name ?? (isOnGround ? $"[{point.X}, {point.Z}]" : $"[{point.X}, {point.Y}, {point.Z}]");

    static Place IDataValue<Place>.Read(DataNode node) => node.Items switch
    {
        null => new() { name = node.AsText(), origin = node },
        [var x, var z] => new() { point = new(x.AsNumber(), 0f, z.AsNumber()), isOnGround = true },
        _ => new() { point = node.AsVector() },
    };
}
