using System.Runtime.CompilerServices;

namespace Vantrel.Platform.Hosting;

/// <summary>The space that a projection shows.</summary>
public readonly struct Frustum
{
    private readonly InlineArray6<Vector4> planes;

    /// <param name="viewProjection">Takes the world to a cube from -1 to 1.</param>
    public Frustum(Matrix4x4 viewProjection)
    {
        var columns = Matrix4x4.Transpose(viewProjection);
        for (var axis = 0; axis < 3; axis++)
        {
            planes[axis * 2] = columns[3] + columns[axis];
            planes[axis * 2 + 1] = columns[3] - columns[axis];
        }
    }

    /// <summary>
    /// The least that holds two frusta that differ only by a move, as the two eyes of a headset do: each plane is the one of the
    /// two that lies farther out.
    /// </summary>
    public static Frustum Spanning(in Frustum one, in Frustum other)
    {
        var planes = one.planes;
        for (var i = 0; i < 6; i++)
        {
            if (other.planes[i].W > planes[i].W)
                planes[i] = other.planes[i];
        }

        return new Frustum(planes);
    }

    private Frustum(in InlineArray6<Vector4> planes) => this.planes = planes;

    /// <summary>A perspective projection along +z; the angle is the vertical one, in degrees.</summary>
    public static Matrix4x4 Perspective(float fieldOfView, float aspect, float near, float far)
    {
        var zoom = 1 / MathF.Tan(float.DegreesToRadians(Math.Clamp(fieldOfView, 0.1f, 179)) / 2);
        return new Matrix4x4(zoom / aspect, 0, 0, 0, 0, zoom, 0, 0, 0, 0, (far + near) / (far - near), 1, 0, 0,
            2 * far * near / (near - far), 0);
    }

    /// <summary>A parallel projection along +z.</summary>
    public static Matrix4x4 Parallel(float halfWidth, float halfHeight, float near, float far) =>
        new(1 / halfWidth, 0, 0, 0, 0, 1 / halfHeight, 0, 0, 0, 0, 2 / (far - near), 0, 0, 0, (far + near) / (near - far), 1);

    /// <summary>Takes the world to the space of something that stands and faces so.</summary>
    public static Matrix4x4 SeenFrom(Vector3 position, Quaternion rotation) =>
        Matrix4x4.CreateTranslation(-position) * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(rotation));

    /// <summary>False when the box is surely out of sight.</summary>
    public bool Touches(in Aabb box)
    {
        var (centre, extents) = (new Vector4(box.Centre, 1), new Vector4(box.HalfSize, 0));
        foreach (var plane in planes)
        {
            if (Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), extents) < 0)
                return false;
        }

        return true;
    }

    /// <summary>True when all of the box is in sight.</summary>
    public bool Holds(in Aabb box)
    {
        var (centre, extents) = (new Vector4(box.Centre, 1), new Vector4(box.HalfSize, 0));
        foreach (var plane in planes)
        {
            if (Vector4.Dot(plane, centre) - Vector4.Dot(Vector4.Abs(plane), extents) < 0)
                return false;
        }

        return true;
    }

    /// <summary>False when the box is surely out of sight all the way along a move.</summary>
    public bool Touches(in Aabb box, Vector3 move)
    {
        var centre = new Vector4(box.Centre, 1);
        var extents = new Vector4(box.HalfSize, 0);
        var sweep = new Vector4(move, 0);
        foreach (var plane in planes)
        {
            if (Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), extents) + Math.Max(Vector4.Dot(plane, sweep), 0) < 0)
                return false;
        }

        return true;
    }
}
