namespace Vantrel.Platform;

/// <summary>The movement and the turning that a clip asks of the whole body.</summary>
internal sealed class RootPath(KeyTrack? positions, KeyTrack? rotations)
{
    /// <summary>The name of the top node that carries it.</summary>
    public const string Node = "Root";

    /// <summary>What is left of the root's rotation for the pose: its tilt.</summary>
    public static KeyTrack WithoutYaw(KeyTrack rotations) => rotations.Changed(key =>
    {
        var back = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -YawSince(rotations.First, key.Value));
        return new TrackKey(key.Time, (back * key.Value.AsQuaternion()).AsVector4());
    });

    /// <summary>The stride between two moments, given in passes of the clip, forwards or backwards.</summary>
    public Stride Between(double from, double to, float length, bool loops)
    {
        if (!loops)
            return Within((float)Math.Clamp(from, 0, 1) * length, (float)Math.Clamp(to, 0, 1) * length);
        Stride stride = default;
        while (from != to)
        {
            var pass = to > from ? Math.Floor(from) : Math.Ceiling(from) - 1;
            var end = Math.Clamp(to, pass, pass + 1);
            stride = stride.Then(Within((float)(from - pass) * length, (float)(end - pass) * length));
            from = end;
        }

        return stride;
    }

    /// <summary>Radians by which a rotation has turned about the vertical since another.</summary>
    private static float YawSince(Vector4 first, Vector4 rotation)
    {
        var turn = rotation.AsQuaternion() * Quaternion.Conjugate(first.AsQuaternion());
        return 2 * MathF.Atan2(turn.Y, turn.W);
    }

    private Stride Within(float from, float to)
    {
        var offset = positions == null ? Vector3.Zero : (positions.Sample(to) - positions.Sample(from)).AsVector3();
        if (rotations == null)
            return new Stride(offset, 0);
        var before = YawSince(rotations.First, rotations.Sample(from));
        var after = YawSince(rotations.First, rotations.Sample(to));
        return new Stride(Stride.Turned(offset, -before), MathF.IEEERemainder(after - before, MathF.Tau));
    }
}
