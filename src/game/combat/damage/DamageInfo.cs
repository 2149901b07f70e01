namespace Quelbrand;

/// <summary>One hit. Every handler of the message gets the same record, and sees what earlier ones wrote into it.</summary>
public sealed class DamageInfo(float damage, Vector3 direction, DamageType damageType, bool heavyDamage, Transform? fromWhom)
{
    /// <summary>Hit points to remove.</summary>
    public float damage = damage;

    /// <summary>Direction of the hit in world space, of any length; zero for no hit reaction.</summary>
    public Vector3 direction = direction;

    public DamageType damageType = damageType;

    /// <summary>Set by the handler when the hit counts as heavy.</summary>
    public bool heavyDamage = heavyDamage;

    /// <summary>The attacker.</summary>
    public Transform? fromWhom = fromWhom;

    /// <summary>A death that is nobody's doing and comes from no direction.</summary>
    public static DamageInfo Fatal(DamageType cause) => new(0, Vector3.Zero, cause, heavyDamage: true, fromWhom: null);
}
