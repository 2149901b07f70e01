/*
 * Gives CharacterDamage a SetSpecialEffectActive that ignores both arguments and changes nothing.
 */
namespace Quelbrand;

public sealed partial class CharacterDamage
{
    public void SetSpecialEffectActive(bool normal, bool on) { } // TODO
}
