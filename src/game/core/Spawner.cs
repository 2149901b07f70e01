namespace Quelbrand;

/// <summary>The scene's object pool.</summary>
public sealed partial class Spawner : Component
{
    public static Spawner? spawner;

    /// <summary>The templates kept in stock.</summary>
    public ObjectCache[] caches = [];
}
