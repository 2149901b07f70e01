using System.Runtime.InteropServices;

namespace Vantrel.Platform;

/// <summary>An object's pose and its place in the hierarchy. A pose that is not finite is refused and logged.</summary>
public sealed partial class Transform : SceneMember
{
    // The runtime lays the references out first, in this order, then the count and the flag, then the poses. So what marking a
    // tree stale reads, from the listeners to the flag, lies on as few lines of the cache as may be, and so does what working the
    // world pose out reads, from the parent on.

    // In the order in which they came; the array is kept, and grows, as children come and go.
    private Transform[]? children;

    // The index entries of the colliders on this object, which hear of a move once until their shape is read again. Most objects
    // have one at most.
    private IndexEntry? listener;
    private List<IndexEntry>? moreListeners;

    // The same children, each leading to the next, so that marking a tree stale reads the transforms alone.
    private Transform? firstChild, nextSibling;
    private Transform? parent;
    private int childCount;

    // The world pose is worked out when it is read. Below a stale transform, all are stale.
    private bool stale = true;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 matrix;
    private Quaternion rotation;
    private Vector3 scale;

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
        get => localScale;
        set
        {
            if (value == localScale || !Accept(value.Finite))
                return;
            localScale = value;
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
            return scale;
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
        Unscale(Quaternion.Conjugate(localRotation) * ((parent?.PointToLocal(point) ?? point) - localPosition), localScale);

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

    internal void AddListener(IndexEntry entry)
    {
        if (listener is null)
            listener = entry;
        else
            (moreListeners ??= new(1)).Add(entry);
    }

    internal void RemoveListener(IndexEntry entry)
    {
        if (listener != entry)
            moreListeners?.Remove(entry);
        else if (moreListeners is { Count: > 0 })
        {
            listener = moreListeners[^1];
            moreListeners.RemoveAt(moreListeners.Count - 1);
        }
        else
            listener = null;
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
        foreach (var another in CollectionsMarshal.AsSpan(moreListeners))
            another.Moved();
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
        if (localScale != Vector3.One)
        {
            matrix.X *= localScale.X;
            matrix.Y *= localScale.Y;
            matrix.Z *= localScale.Z;
        }
        matrix.W = new Vector4(localPosition, 1f);
        if (parent is null)
        {
            (rotation, scale) = (localRotation, localScale);
            return;
        }
        matrix *= parent.Matrix;
        (rotation, scale) = (parent.rotation * localRotation, parent.scale * localScale);
    }
}
