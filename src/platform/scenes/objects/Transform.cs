using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>An object's pose and its place in the hierarchy. A pose that is not finite is refused and logged.</summary>
public sealed partial class Transform : SceneMember
{
    // The runtime lays the references out first, in this order, then the flags, then the poses. So what marking a tree stale
    // reads, from the listener to the flags, and what writing a pose reads, from the flags to the local pose, lie on as few lines
    // of the cache as may be, and so does what working the world pose out reads, from the parent on. What a frame seldom reads
    // waits in a side object, made when first wanted, so that a skeleton's transforms, nearly all of which are read every frame,
    // take fewer lines.
    private Transform? parent;
    private SeldomRead? seldom;

    // The index entry of a collider on this object, which hears of a move once until its shape is read again. Most objects have
    // one at most; the others wait in the side object.
    private IndexEntry? listener;

    // The children, each leading to the next, so that marking a tree stale reads the transforms alone.
    private Transform? firstChild, nextSibling;

    // The world pose is worked out when it is read. Below a stale transform, all are stale.
    private bool stale = true;

    // Whether the local and the world scale differ from one, which bones and most objects keep: the scales are then kept aside.
    private bool scaledHere, scaled;
    private bool moreListeners;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Matrix4x4 matrix;
    private Quaternion rotation;

    internal Transform(SceneObject owner)
    {
        Owner = owner;
        Transform = this;
    }

    /// <summary>Where it is in its parent's space.</summary>
    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocalPose(value, localRotation);
    }

    /// <summary>How it is turned in its parent's space; it is normalised when set.</summary>
    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetLocalPose(localPosition, value.Finite ? value.Normalized : value);
    }

    /// <summary>Its size along its own axes.</summary>
    public Vector3 LocalScale
    {
        get => scaledHere ? seldom!.LocalScale : Vector3.One;
        set
        {
            if (value == LocalScale || !Accept(value.Finite))
                return;
            scaledHere = value != Vector3.One;
            if (scaledHere || seldom is not null)
                Seldom.LocalScale = value;
            MarkStale();
        }
    }

    /// <summary>Where it is in the world.</summary>
    public Vector3 Position
    {
        get => Matrix.Translation;
        set => LocalPosition = parent?.PointToLocal(value) ?? value;
    }

    /// <summary>How it is turned in the world.</summary>
    public Quaternion Rotation
    {
        get
        {
            Freshen();
            return rotation;
        }
        set => LocalRotation = parent is null ? value : Quaternion.Conjugate(parent.Rotation) * value;
    }

    /// <summary>The world scale, ignoring any shear.</summary>
    public Vector3 Scale
    {
        get
        {
            Freshen();
            return scaled ? seldom!.Scale : Vector3.One;
        }
    }

    /// <summary>World pitch, yaw and roll.</summary>
    public Vector3 Angles
    {
        get => Rotation.Angles;
        set => Rotation = Quaternion.Euler(value);
    }

    /// <summary>Its local rotation as angles about x, y and z, in degrees.</summary>
    public Vector3 LocalAngles
    {
        get => localRotation.Angles;
        set => LocalRotation = Quaternion.Euler(value);
    }

    /// <summary>Its own x axis, in the world.</summary>
    public Vector3 Right => Rotation * Vector3.UnitX;
    /// <summary>Its own y axis, in the world.</summary>
    public Vector3 Up => Rotation * Vector3.UnitY;
    /// <summary>Its own z axis, in the world.</summary>
    public Vector3 Forward => Rotation * Vector3.UnitZ;

    /// <summary>Takes local points to the world.</summary>
    public ref readonly Matrix4x4 Matrix
    {
        get
        {
            Freshen();
            return ref matrix;
        }
    }

    /// <summary>Puts it at a place in the world, turned so.</summary>
    public void SetPose(Vector3 position, Quaternion worldRotation) => (Position, Rotation) = (position, worldRotation);

    /// <summary>Sets both at once; <paramref name="unitRotation"/> must be normalised.</summary>
    public void SetLocalPose(Vector3 position, Quaternion unitRotation)
    {
        if ((position == localPosition && unitRotation == localRotation) || !Accept(position.Finite && unitRotation.Finite))
            return;
        (localPosition, localRotation) = (position, unitRotation);
        MarkStale();
    }

    /// <summary>Takes a point of its own space into the world.</summary>
    public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, Matrix);

    /// <summary>Takes a point of the world into its own space.</summary>
    public Vector3 PointToLocal(Vector3 point) =>
        Unscale(Quaternion.Conjugate(localRotation) * ((parent?.PointToLocal(point) ?? point) - localPosition), LocalScale);

    /// <summary>Turns a local direction into the world; scale plays no part.</summary>
    public Vector3 DirectionToWorld(Vector3 direction) => Rotation * direction;

    /// <summary>Turns a direction of the world into its own axes; scale plays no part.</summary>
    public Vector3 DirectionToLocal(Vector3 direction) => Quaternion.Conjugate(Rotation) * direction;

    /// <summary>Moves along the transform's own axes, in world units.</summary>
    public void MoveLocally(Vector3 offset) => Position += Rotation * offset;

    /// <summary>Turns about the transform's own axes.</summary>
    public void TurnLocally(float pitch, float yaw, float roll) => LocalRotation = localRotation * Quaternion.Euler(pitch, yaw, roll);

    /// <summary>Swings about an axis through a world point.</summary>
    public void TurnAround(Vector3 point, Vector3 axis, float degrees)
    {
        var turn = Quaternion.AroundAxis(degrees, axis);
        SetPose(point + turn * (Position - point), turn * Rotation);
    }

    /// <summary>Points the forward axis at a world point; its own position changes nothing.</summary>
    public void LookAt(Vector3 point, Vector3? up = null)
    {
        if (!Maths.Near(point, Position))
            Rotation = Quaternion.Look(point - Position, up ?? Vector3.UnitY);
    }

    private SeldomRead Seldom => seldom ??= new();

    internal void AddListener(IndexEntry entry)
    {
        if (listener is null)
            listener = entry;
        else
            (Seldom.MoreListeners ??= new(1)).Add(entry);
        moreListeners = seldom?.MoreListeners is { Count: > 0 };
    }

    internal void RemoveListener(IndexEntry entry)
    {
        var more = seldom?.MoreListeners;
        if (listener != entry)
            more?.Remove(entry);
        else if (more is { Count: > 0 })
        {
            listener = more[^1];
            more.RemoveAt(more.Count - 1);
        }
        else
            listener = null;
        moreListeners = more is { Count: > 0 };
    }

    private static Vector3 Unscale(Vector3 vector, Vector3 scale) =>
        new(Maths.Ratio(vector.X, scale.X), Maths.Ratio(vector.Y, scale.Y), Maths.Ratio(vector.Z, scale.Z));

    private bool Accept(bool finite)
    {
        if (!finite)
            Log.Error("A pose that is not finite was refused.", this);
        return finite;
    }

    private void MarkStale()
    {
        if (!stale)
            MarkTreeStale();
    }

    private void MarkTreeStale()
    {
        stale = true;
        listener?.Moved();
        if (moreListeners)
        {
            foreach (var another in CollectionsMarshal.AsSpan(seldom!.MoreListeners))
                another.Moved();
        }
        for (var child = firstChild; child is not null; child = child.nextSibling)
        {
            if (!child.stale)
                child.MarkTreeStale();
        }
    }

    /// <summary>Most reads find the world pose fresh, so the test stays with the reader and only the work is a call.</summary>
    private void Freshen()
    {
        if (stale)
            WorkOutWorldPose();
    }

    private void WorkOutWorldPose()
    {
        stale = false;
        matrix = Matrix4x4.CreateFromQuaternion(localRotation);
        // Bones and most objects keep the scale of one, which would leave the rows as they are.
        if (scaledHere)
        {
            var localScale = seldom!.LocalScale;
            matrix.X *= localScale.X;
            matrix.Y *= localScale.Y;
            matrix.Z *= localScale.Z;
        }
        matrix.W = new Vector4(localPosition, 1f);
        if (parent is null)
        {
            (rotation, scaled) = (localRotation, scaledHere);
            if (scaled)
                seldom!.Scale = seldom.LocalScale;
            return;
        }
        matrix *= parent.Matrix;
        (rotation, scaled) = (parent.rotation * localRotation, parent.scaled || scaledHere);
        if (scaled)
            Seldom.Scale = (parent.scaled ? parent.seldom!.Scale : Vector3.One) * LocalScale;
    }

    /// <summary>What a transform keeps that a frame seldom reads.</summary>
    private sealed class SeldomRead
    {
        // In the order in which they came; the array is kept, and grows, as children come and go.
        public Transform[]? Children;
        public int ChildCount;
        public List<IndexEntry>? MoreListeners;
        public Vector3 LocalScale = Vector3.One;
        public Vector3 Scale = Vector3.One;
    }
}
