namespace Vantrel.Art;

/// <summary>What a pose asks of an arm or a leg.</summary>
/// <param name="At">Where the wrist or ankle is.</param>
/// <param name="Bend">Which way the elbow or knee points, as seen from the chest or pelvis.</param>
/// <param name="Turn">How the hand or foot is turned.</param>
/// <param name="Loose">1 lets the hand or foot follow the limb instead.</param>
internal readonly record struct Limb(Vector3 At, Vector3 Bend, Quaternion Turn, float Loose = 0)
{
    public Limb Mirrored => new(At with { X = -At.X }, Bend with { X = -Bend.X }, new(Turn.X, -Turn.Y, -Turn.Z, Turn.W), Loose);

    public static Limb Mix(Limb a, Limb b, float t) => new(
        Vector3.Lerp(a.At, b.At, t), Vector3.Lerp(a.Bend, b.Bend, t), Quaternion.Slerp(a.Turn, b.Turn, t), float.Lerp(a.Loose, b.Loose, t));

    public Limb Moved(float x, float y, float z) => this with { At = At + new Vector3(x, y, z) };

    public Limb Turned(float pitch, float yaw = 0, float roll = 0) => this with { Turn = Angles.Turn(pitch, yaw, roll), Loose = 0 };
}
