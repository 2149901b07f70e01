namespace Vantrel.Art;

/// <summary>Ties shapes to bones.</summary>
internal static class Skinning
{
    public static Shape On(this Shape shape, Bone bone) => shape.Bound(bone.ToString());

    /// <summary>Binds along a chain of bones: at each joint the next takes over, as the measure rises through its range.</summary>
    public static Shape Along(this Shape shape, Func<Vector3, float> measure, Bone first,
        params (float From, float To, Bone Bone)[] joints) =>
        shape.Bound(point =>
        {
            var value = measure(point);
            var index = Math.Max(0, Array.FindLastIndex(joints, joint => value >= joint.From));
            var (from, to, bone) = joints[index];
            var before = index == 0 ? first : joints[index - 1].Bone;
            return new Binding(before.ToString(), bone.ToString(), Math.Clamp((value - from) / (to - from), 0, 1));
        });

    /// <summary>The reflection of a bound shape, on the bones of the other side.</summary>
    public static Shape Opposite(this Shape shape) => shape.Scaled(-1, 1, 1).With(corner => corner with
    {
        Binding = corner.Binding is { } binding ? new Binding(Opposite(binding.Bone)!, Opposite(binding.Other), binding.Share) : null,
    });

    public static Shape Paired(this Shape left) => left + left.Opposite();

    private static string? Opposite(string? bone) => bone is null ? null : Skeleton.Opposite(Enum.Parse<Bone>(bone)).ToString();
}
