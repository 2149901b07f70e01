namespace Vantrel.Art;

/// <summary>
/// A named part of a model, placed relative to its parent. A shape with bound corners is written as a skinned mesh: give it in the
/// model's space, on a node at the top of the model; the nodes that its bindings name become its joints, in the pose they have here.
/// </summary>
internal sealed record Node(string Name, Shape? Shape = null, Vector3 Position = default)
{
    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    public Vector3 Scale { get; init; } = Vector3.One;

    public IReadOnlyList<Node> Children { get; init; } = [];

    public Matrix4x4 Local =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Position);

    /// <summary>An empty node that marks a place.</summary>
    public static Node Marker(string name, float x, float y, float z) => new(name, null, new Vector3(x, y, z));

    public Node Holding(params IEnumerable<Node> children) => this with { Children = [.. Children, .. children] };
}
