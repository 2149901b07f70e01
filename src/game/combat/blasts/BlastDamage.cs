namespace Quelbrand;

/// <summary>An explosion that hurts and throws everything within its radius, walls or no walls.</summary>
public sealed class BlastDamage : BlastSource
{
    protected override void GoOff(Transform? culprit)
    {
        var blast = new Blast(Transform.Position, explosionRadius, explosionLayerMask);
        blast.Hurt(explosionDamage, explosionDamage, damageType, culprit, tellParents: true);
        if (addForce)
            blast.Push(explosionForce, explosionForce);
    }
}
