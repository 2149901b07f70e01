namespace Vantrel.Platform;

/// <summary>What navigation.yaml may set.</summary>
internal sealed class NavigationSettings
{
    /// <summary>The layers whose colliders are ground and walls.</summary>
    public LayerSet layers = LayerSet.All;

    /// <summary>The body of people and animals.</summary>
    public PathProfile walkers = new();

    /// <summary>The body of every planner that is more than half as wide again as a walker.</summary>
    public PathProfile vehicles = new() { radius = 1.6f, height = 2.2f, step = 0.25f, slope = 30f };
}
