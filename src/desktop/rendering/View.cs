namespace Vantrel.Desktop;

/// <summary>One camera's outlook on one frame.</summary>
internal readonly struct View
{
    /// <summary>Metres within which nothing is too small to draw.</summary>
    private const float AlwaysNoticed = 15;

    /// <summary>Of the radius of the smallest thing that is shown.</summary>
    private const float ErrorShare = 0.33f;

    /// <summary>Metres between two cameras that are taken for the eyes of one head.</summary>
    private const float MaxEyeGap = 0.25f;

    private readonly float smallestShown, copyError;

    public View(Camera camera, QualityLevel quality, float time)
    {
        Camera = camera;
        Quality = quality;
        Time = time;
        (Eye, Rotation) = (camera.Transform.Position, camera.Transform.Rotation);
        ViewProjection = camera.ViewProjection;
        Frustum = new Frustum(ViewProjection);
        smallestShown = camera.orthographic ? 0 : quality.SmallestShown * camera.HalfSize.Y;
        copyError = camera.orthographic ? 0 : quality.CopyError * camera.HalfSize.Y;
    }

    /// <summary>
    /// Both eyes of a headset, for what they share: the lights, the shadows and what is in sight. It stands between them and sees
    /// all that either sees.
    /// </summary>
    private View(in View one, in View other)
    {
        this = one;
        Eye = (one.Eye + other.Eye) / 2;
        Frustum = Frustum.Spanning(one.Frustum, other.Frustum);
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

    /// <summary>
    /// The view of both, when the two are eyes of one head: they look the same way, from side by side, at the same size and with
    /// the same settings, onto the screen.
    /// </summary>
    public static View? Pair(in View one, PixelArea oneArea, in View other, PixelArea otherArea)
    {
        var (first, second) = (one.Camera, other.Camera);
        var isAlike = first.target is null && second.target is null && !first.orthographic && !second.orthographic
            && first.fieldOfView == second.fieldOfView && first.nearClip == second.nearClip && first.farClip == second.farClip
            && first.layers == second.layers && first.drawsShadows == second.drawsShadows
            && first.background != CameraBackground.Keep && second.background != CameraBackground.Keep;
        var isBeside = (oneArea.Width, oneArea.Height, oneArea.Y) == (otherArea.Width, otherArea.Height, otherArea.Y)
            && Vector3.Distance(one.Eye, other.Eye) < MaxEyeGap && Math.Abs(Quaternion.Dot(one.Rotation, other.Rotation)) > 0.99999f;
        return isAlike && isBeside ? new View(one, other) : null;
    }

    public bool Shows(int layer) => Camera.layers.Contains(layer);

    /// <summary>Whether a thing is large enough on screen to be worth drawing.</summary>
    public bool Notices(float radius, float distance) => radius >= (distance - AlwaysNoticed) * smallestShown;

    /// <summary>Metres that a surface at a distance may be out of place without it showing.</summary>
    public float ErrorAt(float distance) => distance * copyError * ErrorShare;

    public float DistanceTo(in Aabb box) => Vector3.Distance(Eye, box.ClosestPoint(Eye));
}
