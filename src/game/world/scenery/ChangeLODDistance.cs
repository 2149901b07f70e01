namespace Quelbrand;

/// <summary>Sets how far every <see cref="LevelOfDetail"/> and <see cref="RandomTree"/> on and below its object is seen.</summary>
public sealed class ChangeLODDistance : Component
{
    /// <summary>Metres.</summary>
    public float newDistance = 500;

    public void ChangeLOD()
    {
        foreach (var lod in GetAllBelow<LevelOfDetail>(includeInactive: true))
            lod.activeDistance = newDistance;
        foreach (var tree in GetAllBelow<RandomTree>(includeInactive: true))
            tree.activeDistance = newDistance;
    }

    protected override void OnCreate() => ChangeLOD();
}
