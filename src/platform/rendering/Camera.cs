namespace Vantrel.Platform;

public enum CameraBackground
{
    /// <summary>The level's sky, or without one the fog's colour.</summary>
    Sky,
    Colour,

    /// <summary>What the cameras before it drew. Such a camera has no image effects.</summary>
    Keep,
}

/// <summary>Looks along its object's forward axis. Screen points are pixels from the bottom left, with the distance ahead as z.</summary>
public sealed class Camera : Component
{
    public const string MainTag = "MainCamera";

    /// <summary>Degrees from the bottom of the view to its top.</summary>
    public float fieldOfView = 60f;

    public bool orthographic;

    /// <summary>Half the height of an orthographic view, in metres.</summary>
    public float orthographicSize = 5f;

    /// <summary>Metres to the nearest thing shown.</summary>
    public float nearClip = 0.1f;

    /// <summary>Metres to the farthest thing shown.</summary>
    public float farClip = 1000f;

    public LayerSet layers = LayerSet.All;

    public CameraBackground background;

    public Colour backgroundColour = Colour.Black;

    /// <summary>The share of the screen or target that it fills, from the bottom left.</summary>
    public Box2 viewport = new(0f, 0f, 1f, 1f);

    /// <summary>Cameras with a higher order are drawn later.</summary>
    public float order;

    /// <summary>The picture it draws into instead of the screen.</summary>
    public Picture? target;

    /// <summary>Off saves the shadow maps for a view that can do without.</summary>
    public bool drawsShadows = true;

    private int frustumFrame = -1;

    /// <summary>The live camera tagged "MainCamera", or none.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var tagged in Find.Tagged(MainTag))
            {
                if (tagged.Get<Camera>() is { Enabled: true } camera)
                    return camera;
            }
            return null;
        }
    }

    /// <summary>The pixels that it fills.</summary>
    public Box2 PixelBox
    {
        get
        {
            var whole = target?.Size ?? Display.Size;
            return new Box2(viewport.Position * whole, Vector2.Max(viewport.Size * whole, Vector2.One));
        }
    }

    /// <summary>Width over height.</summary>
    public float Aspect => PixelBox.Width / PixelBox.Height;

    internal Matrix4x4 ViewProjection => Frustum.SeenFrom(Transform.Position, Transform.Rotation) * (orthographic
        ? Frustum.Parallel(HalfSize.X, HalfSize.Y, nearClip, farClip)
        : Frustum.Perspective(fieldOfView, Aspect, nearClip, farClip));

    /// <summary>What it showed when first asked in this frame.</summary>
    internal Frustum Frustum
    {
        get
        {
            if (frustumFrame != Clock.Frame)
                (field, frustumFrame) = (new Frustum(ViewProjection), Clock.Frame);
            return field;
        }
    }

    /// <summary>Half the view's width and height; with perspective, one metre ahead.</summary>
    internal Vector2 HalfSize =>
        new Vector2(Aspect, 1f) * Math.Max(orthographic ? orthographicSize : MathF.Tan(float.DegreesToRadians(fieldOfView) / 2f), 1e-4f);

    /// <summary>Where a point shows, 0 to 1 across the view. One behind the camera comes out mirrored, with a negative z.</summary>
    public Vector3 WorldToViewport(Vector3 point)
    {
        var local = Transform.DirectionToLocal(point - Transform.Position);
        var span = 2f * HalfSize * (orthographic ? 1f : local.Z);
        return new Vector3(Maths.Ratio(local.X, span.X) + 0.5f, Maths.Ratio(local.Y, span.Y) + 0.5f, local.Z);
    }

    public Vector3 WorldToScreen(Vector3 point)
    {
        var (seen, box) = (WorldToViewport(point), PixelBox);
        return new Vector3(box.Position + seen.AsVector2() * box.Size, seen.Z);
    }

    /// <summary>The point that shows at x and y of the view, z metres ahead.</summary>
    public Vector3 ViewportToWorld(Vector3 point)
    {
        var across = (point.AsVector2() * 2f - Vector2.One) * HalfSize * (orthographic ? 1f : point.Z);
        return Transform.Position + Transform.DirectionToWorld(new Vector3(across, point.Z));
    }

    /// <summary>The line of sight through a place in the view, from the near plane on.</summary>
    public Ray ViewportRay(Vector2 point)
    {
        var slant = orthographic ? Vector2.Zero : (point * 2f - Vector2.One) * HalfSize;
        return new Ray(ViewportToWorld(new Vector3(point, nearClip)), Transform.DirectionToWorld(new Vector3(slant, 1f)));
    }

    public Ray ScreenRay(Vector2 pixel) => ViewportRay((pixel - PixelBox.Position) / PixelBox.Size);

    protected override void OnEnable() => World.Rendering.Cameras.Add(this);

    protected override void OnDisable() => World.Rendering.Cameras.Remove(this);
}
