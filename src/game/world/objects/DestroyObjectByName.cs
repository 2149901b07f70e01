namespace Quelbrand;

/// <summary>A volume that removes the objects of one name.</summary>
public sealed class DestroyObjectByName : Component
{
    /// <summary>The name, exactly.</summary>
    public string nameToDestroy = "";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Name == nameToDestroy)
            Spawner.Destroy(other.Owner);
    }
}
