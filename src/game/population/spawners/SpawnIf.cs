/*
 * Selects a spawner's condition; SpecificTime also makes its period end outside its hours.
 */
namespace Quelbrand;

/// <summary>What a spawner waits for.</summary>
public enum SpawnIf
{
    AllCases,
    PlayerHasFirstKey,
    PlayerUsedFirstKey,
    PlayerHasSecondKey,
    PlayerUsedSecondKey,
    PlayerHasThirdKey,
    PlayerUsedThirdKey,
    ItemFound,
    SpecificTime,
}
