namespace Quelbrand;

/// <summary>An explosion from which cover protects. It hurts only what has its collider and its hit points on one object.</summary>
public sealed class BlastDamageCheckVisibility : BlastSource
{
    /// <summary>Hit points taken at its centre, behind cover.</summary>
    public float invisibleDamage = 15;

    /// <summary>Newtons at its centre, behind cover.</summary>
    public float invisibleForce = 350;

    /// <summary>Layers that give cover.</summary>
    public LayerSet obstacleLayerMask = LayerSet.Of(0);

    protected override void GoOff(Transform? culprit)
    {
        var blast = new Blast(Transform.Position, explosionRadius, explosionLayerMask, obstacleLayerMask);
        blast.Hurt(explosionDamage, invisibleDamage, damageType, culprit, tellParents: false);
        if (addForce)
            blast.Push(explosionForce, invisibleForce);
    }
}
