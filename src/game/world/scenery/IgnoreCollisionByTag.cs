namespace Quelbrand;

/// <summary>Lets what enters its trigger volume with a certain tag pass through its object's first collider from then on.</summary>
public sealed class IgnoreCollisionByTag : Component
{
    /// <summary>The tag that passes.</summary>
    public string tagToIgnore = "Thing";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == tagToIgnore)
            Physics.Ignore(other, Get<Collider>());
    }
}
