namespace Vantrel.Art;

/// <summary>A body at one moment: the trunk by its <see cref="Angles"/>, the limbs by where they end.</summary>
internal readonly record struct Pose
{
    /// <summary>How far the hips are from their rest, in metres.</summary>
    public Vector3 Shift { get; init; }

    public Vector3 Hips { get; init; }
    public Vector3 Pelvis { get; init; }
    public Vector3 Spine { get; init; }
    public Vector3 Chest { get; init; }
    public Vector3 Neck { get; init; }
    public Vector3 Head { get; init; }
    public Vector3 Tail { get; init; }
    public float Jaw { get; init; }
    public Limb LeftArm { get; init; }
    public Limb RightArm { get; init; }
    public Limb LeftLeg { get; init; }
    public Limb RightLeg { get; init; }

    public Pose Mirrored => this with
    {
        Shift = Shift with { X = -Shift.X },
        Hips = Mirror(Hips),
        Pelvis = Mirror(Pelvis),
        Spine = Mirror(Spine),
        Chest = Mirror(Chest),
        Neck = Mirror(Neck),
        Head = Mirror(Head),
        Tail = Mirror(Tail),
        LeftArm = RightArm.Mirrored,
        RightArm = LeftArm.Mirrored,
        LeftLeg = RightLeg.Mirrored,
        RightLeg = LeftLeg.Mirrored,
    };

    public static Pose Mix(Pose a, Pose b, float t) => new()
    {
        Shift = Vector3.Lerp(a.Shift, b.Shift, t),
        Hips = Vector3.Lerp(a.Hips, b.Hips, t),
        Pelvis = Vector3.Lerp(a.Pelvis, b.Pelvis, t),
        Spine = Vector3.Lerp(a.Spine, b.Spine, t),
        Chest = Vector3.Lerp(a.Chest, b.Chest, t),
        Neck = Vector3.Lerp(a.Neck, b.Neck, t),
        Head = Vector3.Lerp(a.Head, b.Head, t),
        Tail = Vector3.Lerp(a.Tail, b.Tail, t),
        Jaw = float.Lerp(a.Jaw, b.Jaw, t),
        LeftArm = Limb.Mix(a.LeftArm, b.LeftArm, t),
        RightArm = Limb.Mix(a.RightArm, b.RightArm, t),
        LeftLeg = Limb.Mix(a.LeftLeg, b.LeftLeg, t),
        RightLeg = Limb.Mix(a.RightLeg, b.RightLeg, t),
    };

    /// <summary>Bends the back further, sharing the angles between spine and chest.</summary>
    public Pose Bent(float pitch, float yaw = 0, float roll = 0)
    {
        var angles = new Vector3(pitch, yaw, roll);
        return this with { Spine = Spine + (angles * 0.45f), Chest = Chest + (angles * 0.55f) };
    }

    /// <summary>Turns the gaze further, sharing the angles between neck and head.</summary>
    public Pose Looking(float pitch, float yaw = 0, float roll = 0)
    {
        var half = new Vector3(pitch, yaw, roll) / 2;
        return this with { Neck = Neck + half, Head = Head + half };
    }

    public Pose Shifted(float x, float y, float z) => this with { Shift = Shift + new Vector3(x, y, z) };

    public Pose WithArms(Limb left) => this with { LeftArm = left, RightArm = left.Mirrored };

    public Pose WithLegs(Limb left) => this with { LeftLeg = left, RightLeg = left.Mirrored };

    /// <summary>This pose below the waist and <paramref name="upper"/> above it.</summary>
    public Pose Under(Pose upper) => upper with { Shift = Shift, Hips = Hips, Pelvis = Pelvis, LeftLeg = LeftLeg, RightLeg = RightLeg };

    private static Vector3 Mirror(Vector3 angles) => new(angles.X, -angles.Y, -angles.Z);
}
