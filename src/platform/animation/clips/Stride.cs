namespace Vantrel.Platform;

/// <summary>A piece of root motion: an offset as the body faced when it began, and a turn to the right in radians.</summary>
internal readonly record struct Stride(Vector3 Offset, float Yaw)
{
    public static Stride operator +(Stride a, Stride b) => new(a.Offset + b.Offset, a.Yaw + b.Yaw);

    public static Stride operator *(Stride stride, float weight) => new(stride.Offset * weight, stride.Yaw * weight);

    public static Vector3 Turned(Vector3 offset, float yaw) =>
        yaw == 0 ? offset : Vector3.Transform(offset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw));

    public Stride Then(Stride next) => new(Offset + Turned(next.Offset, Yaw), Yaw + next.Yaw);
}
