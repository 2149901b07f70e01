namespace Vantrel.Platform;

/// <summary>Something that cameras draw while it is enabled.</summary>
public abstract class Visual : Component
{
    private static readonly Material?[] Plain = [new Material { Name = "Plain" }];

    public bool castsShadows = true;

    private Material?[]? materials;

    /// <summary>
    /// One for each part, shared with whatever else uses them; the last serves any further parts. A part with none is not drawn.
    /// Change the list by assigning another.
    /// </summary>
    [Data]
    public Material?[] Materials
    {
        get => [.. Current];
        set => materials = [.. value];
    }

    /// <summary>The first of the <see cref="Materials"/>.</summary>
    [Data]
    public Material? Material
    {
        get => MaterialOfPart(0);
        set => materials = Current.Length > 1 ? [value, .. Current.AsSpan(1)] : [value];
    }

    /// <summary>The materials, each first replaced by a copy of this visual's own if it is not one yet.</summary>
    public ReadOnlySpan<Material?> OwnMaterials
    {
        get
        {
            materials ??= Materials;
            foreach (ref var material in materials.AsSpan())
            {
                if (material is not null && material.Holder != this)
                    material = OwnCopy(material);
            }
            return materials;
        }
    }

    /// <summary>The first of the <see cref="OwnMaterials"/>.</summary>
    public Material? OwnMaterial => OwnMaterials is [var first, ..] ? first : null;

    /// <summary>The box around it, in the world.</summary>
    public abstract Aabb Bounds { get; }

    /// <summary>Whether it is within some camera's view, hidden behind other things or not.</summary>
    public bool IsVisible => IsLive && World.Rendering.IsInView(this);

    /// <summary>What its object was last told.</summary>
    internal bool WasVisible { get; private set; }

    /// <summary>What it is drawn with until it is given materials.</summary>
    private protected virtual Material?[] DefaultMaterials => Plain;

    private Material?[] Current => materials ?? DefaultMaterials;

    internal Material? MaterialOfPart(int part) => Current is { Length: > 0 } all ? all[Math.Min(part, all.Length - 1)] : null;

    internal void AnnounceViewChange()
    {
        WasVisible = !WasVisible;
        foreach (var component in Owner.ComponentArray)
        {
            if (!component.IsDestroyed)
                component.Guard(WasVisible ? static listener => listener.OnEnterView() : static listener => listener.OnLeaveView());
        }
    }

    protected override void OnEnable()
    {
        World.Rendering.Visuals.Add(this);
        foreach (var component in Owner.Components)
        {
            if (component.Kind.Overrides(nameof(OnEnterView)) || component.Kind.Overrides(nameof(OnLeaveView)))
                World.Rendering.Watched.Add(this);
        }
    }

    protected override void OnDisable() => World.Rendering.Visuals.Remove(this);

    private Material OwnCopy(Material shared)
    {
        var copy = shared.Copy();
        (copy.Holder, copy.Name) = (this, shared.Name + Material.CopySuffix);
        return copy;
    }
}
