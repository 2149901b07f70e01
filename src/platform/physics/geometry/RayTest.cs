using System.Runtime.CompilerServices;

namespace Vantrel.Platform;

/// <summary>A ray in search of its nearest hit: every surface it meets shortens it. It never meets what it starts inside.</summary>
internal struct RayTest(Vector3 origin, Vector3 direction, float length)
{
    private const float SeamSlack = 1e-5f;

    public readonly Vector3 Origin = origin, Direction = direction, Reciprocal = Boxes.Reciprocal(direction);

    /// <summary>How far the ray reaches, in lengths of its direction; after a hit, how far away that is.</summary>
    public float Length = length;

    /// <summary>The normal at the hit, of any length.</summary>
    public Vector3 Normal;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public readonly bool Crosses(Vector3 min, Vector3 max, out float enter) =>
        Boxes.Crosses(min, max, Origin, Reciprocal, Length, out enter);

    public bool Meets(in Convex piece) => piece.Kind switch
    {
        ConvexKind.Box => MeetsBox(piece),
        ConvexKind.Triangle => MeetsTriangle(piece.A, piece.B, piece.C),
        _ => MeetsCapsule(piece),
    };

    /// <summary>Only a triangle's front is met, which is how a closed mesh lets out a ray that starts inside it.</summary>
    public bool MeetsTriangle(Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 first = b - a, second = c - a, normal = Vector3.Cross(first, second);
        var closing = -Vector3.Dot(Direction, normal);
        var start = Origin - a;
        var height = Vector3.Dot(start, normal);
        if (closing <= 0 || height < 0 || height > Length * closing)
            return false;

        var across = Vector3.Cross(start, Direction);
        float u = Vector3.Dot(second, across), v = -Vector3.Dot(first, across), slack = closing * SeamSlack;
        return u >= -slack && v >= -slack && u + v <= closing + slack && Accept(height / closing, normal);
    }

    private bool MeetsBox(in Convex box)
    {
        var inverse = Quaternion.Conjugate(box.Rotation);
        Vector3 start = Vector3.Transform(Origin - box.A, inverse), along = Vector3.Transform(Direction, inverse);
        Vector3 reciprocal = Boxes.Reciprocal(along), exit = Vector3.CopySign(box.B, along);
        Vector3 near = (-exit - start) * reciprocal, far = (exit - start) * reciprocal;
        var axis = near.X >= near.Y && near.X >= near.Z ? 0 : near.Y >= near.Z ? 1 : 2;
        var enter = near[axis];
        if (enter < 0 || enter > far.X || enter > far.Y || enter > far.Z)
            return false;
        return Accept(enter, Vector3.Transform(Vector3.Zero.WithElement(axis, -along[axis]), box.Rotation));
    }

    private bool MeetsCapsule(in Convex capsule)
    {
        if (Proximity.Between(Origin, Origin, capsule).Distance < 0)
            return false;
        var met = MeetsRound(Origin - capsule.A, Direction, capsule.Radius, out var distance, out var normal) && Accept(distance, normal);
        if (capsule.A == capsule.B)
            return met;
        met |= MeetsRound(Origin - capsule.B, Direction, capsule.Radius, out distance, out normal) && Accept(distance, normal);

        Vector3 axis = Vector3.Normalize(capsule.B - capsule.A), start = Origin - capsule.A;
        float startOnAxis = Vector3.Dot(start, axis), rate = Vector3.Dot(Direction, axis);
        if (!MeetsRound(start - axis * startOnAxis, Direction - axis * rate, capsule.Radius, out distance, out normal))
            return met;
        var onAxis = startOnAxis + rate * distance;
        return (onAxis >= 0 && onAxis <= Vector3.Distance(capsule.A, capsule.B) && Accept(distance, normal)) || met;
    }

    /// <summary>Measured from the ray's closest approach, which stays precise for a small target far away.</summary>
    private static bool MeetsRound(Vector3 start, Vector3 along, float radius, out float distance, out Vector3 normal)
    {
        var rate = along.LengthSquared();
        var closest = -Vector3.Dot(start, along) / rate;
        distance = closest - MathF.Sqrt((radius * radius - (start + along * closest).LengthSquared()) / rate);
        normal = start + along * distance;
        return distance >= 0; // A miss is NaN.
    }

    private bool Accept(float distance, Vector3 normal)
    {
        if (distance > Length)
            return false;
        (Length, Normal) = (distance, normal);
        return true;
    }
}
