namespace Vantrel.Art;

/// <summary>A named place on a bone to hang things from; <paramref name="At"/> is in the model's space at rest.</summary>
internal sealed record Socket(string Name, Bone Bone, Vector3 At, Vector3 Turn = default);

/// <summary>Where the joints lie at rest. No bone is turned at rest, so all share the model's axes: +x left, +y up, +z ahead.</summary>
internal sealed class Skeleton
{
    private const int LimbLength = 3;

    private readonly Dictionary<Bone, Vector3> joints;

    /// <summary>Takes the middle and left joints; the right ones mirror them.</summary>
    public Skeleton(Dictionary<Bone, Vector3> joints)
    {
        this.joints = new(joints) { [Bone.Root] = Vector3.Zero, [Bone.Pelvis] = joints[Bone.Hips] };
        foreach (var (bone, at) in joints.Where(joint => Opposite(joint.Key) != joint.Key))
        {
            this.joints[Opposite(bone)] = at with { X = -at.X };
        }

        Bones = [.. this.joints.Keys.Order()];
    }

    public IReadOnlyList<Bone> Bones { get; }

    public IReadOnlyList<Socket> Sockets { get; init; } = [];

    /// <summary>The bone in whose space poses place the hands: the chest carries a person's, a beast's stand on the ground.</summary>
    public Bone HandSpace { get; init; } = Bone.Root;

    public Vector3 this[Bone bone] => joints[bone];

    public static Bone ParentOf(Bone bone) => bone switch
    {
        Bone.Spine => Bone.Hips,
        Bone.LeftUpperArm or Bone.RightUpperArm => Bone.Chest,
        Bone.LeftThigh or Bone.RightThigh or Bone.Tail => Bone.Pelvis,
        Bone.Jaw => Bone.Head,
        _ => bone - 1,
    };

    public static Bone Opposite(Bone bone) => bone switch
    {
        (>= Bone.LeftUpperArm and <= Bone.LeftHand) or (>= Bone.LeftThigh and <= Bone.LeftFoot) => bone + LimbLength,
        (>= Bone.RightUpperArm and <= Bone.RightHand) or (>= Bone.RightThigh and <= Bone.RightFoot) => bone - LimbLength,
        _ => bone,
    };

    /// <summary>A joint's place relative to its parent's.</summary>
    public Vector3 Offset(Bone bone) => bone == Bone.Root ? Vector3.Zero : joints[bone] - joints[ParentOf(bone)];

    /// <summary>The bones and sockets from <paramref name="bone"/> down, as a model's nodes.</summary>
    public Node ToNode(Bone bone = Bone.Root) => new Node(bone.ToString(), null, Offset(bone))
        .Holding(Bones.Where(child => ParentOf(child) == bone).Select(ToNode))
        .Holding(Sockets.Where(socket => socket.Bone == bone)
            .Select(socket => new Node(socket.Name, null, socket.At - joints[bone]) { Rotation = Angles.Turn(socket.Turn) }));
}
