namespace Quelbrand;

/// <summary>One explosion's reach and strength. Behind <paramref name="Cover"/> it has only its covered strength.</summary>
internal readonly record struct Blast(Vector3 Centre, float Radius, LayerSet Reach, LayerSet Cover = default)
{
    /// <summary>Metres below the blast from which its push comes, which throws things upwards.</summary>
    private const float Lift = 3;

    /// <summary>Hurts each collider in reach, the less the further away its nearest part is.</summary>
    public void Hurt(float damage, float coveredDamage, DamageType kind, Transform? fromWhom, bool tellParents)
    {
        foreach (var collider in Casts.OverlapSphere(Centre, Radius, Reach))
        {
            var nearest = collider.ClosestPointOnBounds(Centre);
            var share = 1 - Maths.Clamp01(Maths.Ratio(Vector3.Distance(Centre, nearest), Radius));
            var amount = share * (IsCovered(collider, nearest) ? coveredDamage : damage);
            var hit = new DamageInfo(amount, collider.Transform.Position - Centre, kind, heavyDamage: false, fromWhom);
            if (tellParents)
                collider.SendUp("ApplyDamage", hit);
            else
                collider.Send("ApplyDamage", hit);
        }
    }

    /// <summary>Throws the bodies in reach. It looks afresh, so as to find the ragdolls and wrecks that the damage has just made.</summary>
    public void Push(float force, float coveredForce)
    {
        foreach (var collider in Casts.OverlapSphere(Centre, Radius, Reach))
        {
            if (collider.Get<PhysicsBody>() is { } body)
                body.AddExplosionForce(IsCovered(collider, body.CentreOfMass) ? coveredForce : force, Centre, Radius, Lift);
        }
    }

    private bool IsCovered(Collider target, Vector3 point) => Casts.Line(Centre, point, out var hit, Cover) && hit.Collider != target;
}
