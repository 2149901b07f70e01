namespace Quelbrand;

/// <summary>What opens a level's gate.</summary>
public enum GateType
{
    GateOff,
    AllEnemiesKilled,
    AllItemsFound,
    AllDoorsOpened,
    AllObjectsDestroyed,
}
