namespace Vantrel.Art;

/// <summary>The one skeleton of all people, and the poses that their clips start from.</summary>
internal static class Human
{
    public const float AnkleHeight = 0.09f;

    /// <summary>From the wrist to the middle of the fist.</summary>
    public static readonly Vector3 Palm = new(0, 0, 0.065f);

    /// <summary>From a long gun's grip to where the left wrist goes.</summary>
    private static readonly Vector3 Foregrip = new(0, 0.03f, 0.25f);

    /// <summary>At rest the forearms point ahead: an unturned hand holds an unturned gun, and elbows bend as far each way.</summary>
    public static readonly Skeleton Skeleton = new(new()
    {
        [Bone.Hips] = new(0, 0.98f, 0),
        [Bone.Spine] = new(0, 1.08f, 0),
        [Bone.Chest] = new(0, 1.24f, 0),
        [Bone.Neck] = new(0, 1.49f, 0),
        [Bone.Head] = new(0, 1.57f, 0),
        [Bone.LeftUpperArm] = new(0.21f, 1.43f, 0),
        [Bone.LeftForearm] = new(0.21f, 1.14f, 0),
        [Bone.LeftHand] = new(0.21f, 1.14f, 0.27f),
        [Bone.LeftThigh] = new(0.095f, 0.94f, 0),
        [Bone.LeftShin] = new(0.095f, 0.52f, 0),
        [Bone.LeftFoot] = new(0.095f, AnkleHeight, 0),
    })
    {
        HandSpace = Bone.Chest,
        Sockets =
        [
            new("Grip", Bone.RightHand, new Vector3(-0.21f, 1.14f, 0.27f) + Palm),
            new("LeftPalm", Bone.LeftHand, new Vector3(0.21f, 1.14f, 0.27f) + Palm),
            new("Back", Bone.Chest, new(-0.1f, 1.36f, -0.21f), new(62, 90, 0)),
            new("Holster", Bone.Pelvis, new(-0.215f, 0.93f, -0.02f), new(90, 0, 0)),
            new("Eyes", Bone.Head, new(0, 1.675f, 0.1f)),
        ],
    };

    public static readonly Pose Standing = new Pose { Shift = new(0, -0.012f, 0) }
        .WithArms(Hand(0.285f, 0.895f, 0.05f)).WithLegs(Foot(0.125f, 0, 8));

    /// <summary>Knees bent and the left foot ahead.</summary>
    public static readonly Pose Ready = Standing with
    {
        Shift = new(0, -0.05f, 0),
        Pelvis = new(0, -20, 0),
        LeftLeg = Foot(0.14f, 0.17f, -4),
        RightLeg = Foot(-0.16f, -0.17f, -38),
    };

    public static readonly Pose Crouching = (Standing with
    {
        Shift = new(0, -0.47f, -0.1f),
        Pelvis = new(18, -12, 0),
        LeftLeg = Foot(0.16f, 0.17f, 8),
        RightLeg = Tiptoe(-0.15f, -0.2f, 42, -14),
    }).Bent(34).Looking(-28).WithArms(Hand(0.26f, 1.2f, 0.34f));

    /// <summary>A loose left hand (mirror it for the right), placed as if the chest were at rest.</summary>
    public static Limb Hand(float x, float y, float z) =>
        new(new(x, y, z), new(MathF.CopySign(0.45f, x), -0.5f, -1), Quaternion.Identity, 1);

    /// <summary>A loose hand raised in front or overhead, with the elbow out and down.</summary>
    public static Limb Raised(float x, float y, float z, float elbowOut) => Hand(x, y, z) with { Bend = new(elbowOut, -1, 0.1f) };

    /// <summary>A foot flat on the ground.</summary>
    public static Limb Foot(float x, float z, float yaw = 0) => new(new(x, AnkleHeight, z), new(x * 1.2f, 0.3f, 1), Angles.Turn(0, yaw));

    /// <summary>A foot with its heel raised by <paramref name="pitch"/> degrees.</summary>
    public static Limb Tiptoe(float x, float z, float pitch, float yaw = 0)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(pitch));
        return Foot(x, z).Turned(pitch, yaw).Moved(0, (0.17f * sin) + (AnkleHeight * (cos - 1)), 0);
    }

    /// <summary>Puts the right hand's grip at a place and turn, measured as if the hips were at rest.</summary>
    public static Pose Gripping(this Pose pose, Vector3 grip, Vector3 angles = default)
    {
        var turn = Angles.Turn(angles);
        return pose with { RightArm = pose.OnChest(new(grip - Vector3.Transform(Palm, turn), new(-0.8f, -1, -0.3f), turn)) };
    }

    /// <summary>Puts both hands on a long gun whose grip is at a place and turn.</summary>
    public static Pose Shouldering(this Pose pose, Vector3 grip, Vector3 angles = default) =>
        pose.Gripping(grip, angles).Supporting(Foregrip);

    /// <summary>Puts the left wrist at an offset from the right hand's grip, turned alike.</summary>
    public static Pose Supporting(this Pose pose, Vector3 offset)
    {
        var right = pose.RightArm;
        return pose with { LeftArm = new(right.At + Vector3.Transform(Palm + offset, right.Turn), new(0.6f, -1, -0.1f), right.Turn) };
    }

    /// <summary>Adds one breath to each whole number of <paramref name="cycles"/>.</summary>
    public static Pose Breathing(this Pose pose, float cycles) =>
        pose.Bent(1.4f * Angles.Sway(cycles)).Looking(-Angles.Sway(cycles)).Shifted(0, 0.004f * (Angles.Crest(cycles) - 1), 0);

    private static Limb OnChest(this Pose pose, Limb limb) =>
        new Posture(Skeleton, pose with { Shift = default, Hips = default }).SeenFrom(Bone.Chest, limb);
}
