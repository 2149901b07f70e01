namespace Quelbrand;

/// <summary>What the player says to the squad.</summary>
public sealed class Commands
{
    /// <summary>Who is meant: everyone first, then each recruit in turn.</summary>
    public Sound[] numberedSound = [];

    /// <summary>The orders.</summary>
    public Sound? moveToSound, thereSound, returnSound, ceaseFireSound, fireAtWillSound, dismissSound;

    /// <summary>Layers on which a move order can be placed.</summary>
    public LayerSet navmeshMask = LayerSet.Of(0);
}
