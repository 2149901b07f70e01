namespace Quelbrand;

/// <summary>Keeps its object, and the translated things on it, through every scene load.</summary>
public sealed class PersistentLocalizer : Component
{
    protected override void OnCreate() => Owner.KeepAcrossLoads();
}
