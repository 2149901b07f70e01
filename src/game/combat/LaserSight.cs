namespace Quelbrand;

/// <summary>The laser on a gun.</summary>
public sealed partial class LaserSight : Component
{
    /// <summary>The player's weapon slot of that gun.</summary>
    public int weaponIndex;

    /// <summary>Length of the beam in metres.</summary>
    public float range = 50;

    /// <summary>Layers that stop it.</summary>
    public LayerSet raycastMask = LayerSet.All;
}
