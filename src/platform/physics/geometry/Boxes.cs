using System.Runtime.CompilerServices;
using Jitter2.LinearMath;

namespace Vantrel.Platform;

/// <summary>What the searches need of axis-aligned boxes.</summary>
internal static class Boxes
{
    public static Aabb Swept(in Aabb box, Vector3 by) =>
        new Aabb(box.Min + Vector3.MinNative(by, Vector3.Zero), box.Max + Vector3.MaxNative(by, Vector3.Zero));

    public static JBoundingBox ForSolver(in Aabb box) => new(box.Min, box.Max);

    /// <summary>One over each part of a direction, with a huge number for a zero so that no product becomes NaN.</summary>
    public static Vector3 Reciprocal(Vector3 direction) =>
        Vector3.One / Vector3.CopySign(Vector3.MaxNative(Vector3.Abs(direction), new Vector3(1e-20f)), direction);

    /// <summary>Whether a ray passes through a box within a length, and how far along it enters (0 from inside).</summary>
    /// <remarks>Kept in its callers' code: a cast asks it of every node and leaf that it comes to.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Crosses(Vector3 min, Vector3 max, Vector3 origin, Vector3 reciprocal, float length, out float enter)
    {
        // A ray that runs exactly along a face must not slip between two neighbouring boxes.
        var slack = new Vector3(1e-4f);
        Vector3 a = (min - origin - slack) * reciprocal, b = (max - origin + slack) * reciprocal;
        Vector3 near = Vector3.MinNative(a, b), far = Vector3.MaxNative(a, b);
        enter = float.MaxNative(float.MaxNative(near.X, near.Y), float.MaxNative(near.Z, 0));
        return enter <= float.MinNative(float.MinNative(far.X, far.Y), float.MinNative(far.Z, length));
    }
}
