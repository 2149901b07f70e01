namespace Quelbrand;

/// <summary>An explosion from which cover protects. It hurts only what has its collider and its hit points on one object.</summary>
public sealed class BlastDamageCheckVisibility : Component
{
    /// <summary>Kind of damage done.</summary>
    public DamageType damageType = DamageType.Explosion;

    /// <summary>Metres it reaches.</summary>
    public float explosionRadius = 5;

    /// <summary>Hit points taken at its centre, once for each collider.</summary>
    public float explosionDamage = 250;

    /// <summary>The same behind cover.</summary>
    public float invisibleDamage = 15;

    /// <summary>It throws bodies.</summary>
    public bool addForce = true;

    /// <summary>Newtons at its centre, for one physics step.</summary>
    public float explosionForce = 3500;

    /// <summary>The same behind cover.</summary>
    public float invisibleForce = 350;

    /// <summary>Layers it acts on.</summary>
    public LayerSet explosionLayerMask = LayerSet.All;

    /// <summary>Layers that give cover.</summary>
    public LayerSet obstacleLayerMask = LayerSet.Of(0);

    /// <summary>The attacker, as named to those it hurts.</summary>
    public Transform? fromWhom;

    /// <summary>Who set off this use of a pooled copy.</summary>
    private Transform? culprit;

    private bool isSpent;

    public void FromWhom(Transform? attacker) => culprit = attacker;

    protected override void OnEnable() => (culprit, isSpent) = (fromWhom, false);

    protected override void OnFrame()
    {
        if (isSpent)
            return;
        isSpent = true;
        var blast = new Blast(Transform.Position, explosionRadius, explosionLayerMask, obstacleLayerMask);
        blast.Hurt(explosionDamage, invisibleDamage, damageType, culprit, tellParents: false);
        if (addForce)
            blast.Push(explosionForce, invisibleForce);
    }
}
