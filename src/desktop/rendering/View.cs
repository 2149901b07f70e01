namespace Vantrel.Desktop;

/// <summary>One camera's outlook on one frame.</summary>
internal readonly struct View
{
    /// <summary>Metres within which nothing is too small to draw.</summary>
    private const float AlwaysNoticed = 15;

    /// <summary>Of the radius of the smallest thing that is shown.</summary>
    private const float ErrorShare = 0.33f;

    private readonly float smallestShown;

    public View(Camera camera, QualityLevel quality, float time)
    {
        (Camera, Quality, Time) = (camera, quality, time);
        (Eye, Rotation) = (camera.Transform.Position, camera.Transform.Rotation);
        ViewProjection = camera.ViewProjection;
        Frustum = new Frustum(ViewProjection);
        smallestShown = camera.orthographic ? 0 : quality.SmallestShown * camera.HalfSize.Y;
    }

    public Camera Camera { get; }

    public QualityLevel Quality { get; }

    /// <summary>Seconds, for whatever waves, ripples or drifts.</summary>
    public float Time { get; }

    public Vector3 Eye { get; }

    public Quaternion Rotation { get; }

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Matrix4x4 ViewProjection { get; }

    public Frustum Frustum { get; }

    public bool Shows(int layer) => Camera.layers.Contains(layer);

    /// <summary>Whether a thing is large enough on screen to be worth drawing.</summary>
    public bool Notices(float radius, float distance) => radius >= (distance - AlwaysNoticed) * smallestShown;

    /// <summary>Metres that a surface at a distance may be out of place without it showing.</summary>
    public float ErrorAt(float distance) => distance * smallestShown * ErrorShare;

    public float DistanceTo(in Aabb box) => Vector3.Distance(Eye, box.ClosestPoint(Eye));
}
