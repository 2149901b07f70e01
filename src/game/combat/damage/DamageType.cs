/*
 * Lets the handlers of a hit treat its cause differently, as DamageReceiver does with
 * Annihilation.
 */
namespace Quelbrand;

/// <summary>Kind of damage.</summary>
public enum DamageType
{
    Strike,
    Bullet,
    Explosion,
    Water,
    Fall,
    InfectedStrike,
    Infection,
    Magic,
    Annihilation,
}
