namespace Quelbrand;

/// <summary>Lets what enters its trigger volume from some layers pass through its object's first collider from then on.</summary>
public sealed class IgnoreCollisionByLayer : Component
{
    /// <summary>The layers that pass.</summary>
    public LayerSet layersToIgnore;

    protected override void OnTriggerEnter(Collider other)
    {
        if (layersToIgnore.Contains(other.Owner.Layer))
            Physics.Ignore(other, Get<Collider>());
    }
}
