namespace Vantrel.Platform;

/// <summary>Projects a picture along its object's forward axis onto the solid, unmoving surfaces within a box.</summary>
public sealed class Decal : Component
{
    public Material? material;

    /// <summary>Half the picture's width and height, in metres.</summary>
    public float size = 0.5f;

    /// <summary>Metres ahead at which the box begins.</summary>
    public float nearClip = -0.4f;

    /// <summary>Metres ahead at which the box ends.</summary>
    public float farClip = 0.6f;

    public LayerSet ignoredLayers;

    internal Aabb Bounds => new Aabb(new Vector3(-size, -size, nearClip), new Vector3(size, size, farClip))
        .Transformed(Matrix4x4.CreateFromQuaternion(Transform.Rotation) with { Translation = Transform.Position });

    /// <summary>Takes the box to a cube from -1 to 1.</summary>
    internal Matrix4x4 Projection =>
        Frustum.SeenFrom(Transform.Position, Transform.Rotation) * Frustum.Parallel(size, size, nearClip, farClip);

    protected override void OnEnable() => World.Rendering.Decals.Add(this);

    protected override void OnDisable() => World.Rendering.Decals.Remove(this);
}
