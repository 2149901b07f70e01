namespace Quelbrand;

/// <summary>An explosion that goes off once, in the first frame after it is enabled.</summary>
public abstract class BlastSource : Component
{
    /// <summary>Kind of damage done.</summary>
    public DamageType damageType = DamageType.Explosion;

    /// <summary>Metres it reaches.</summary>
    public float explosionRadius = 5;

    /// <summary>Hit points taken at its centre, once for each collider.</summary>
    public float explosionDamage = 250;

    /// <summary>It throws bodies.</summary>
    public bool addForce = true;

    /// <summary>Newtons at its centre, for one physics step.</summary>
    public float explosionForce = 3500;

    /// <summary>Layers it acts on.</summary>
    public LayerSet explosionLayerMask = LayerSet.All;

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
        GoOff(culprit);
    }

    protected abstract void GoOff(Transform? culprit);
}
