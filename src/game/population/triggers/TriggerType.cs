/*
 * Names the events that can set off a trigger. No member has an explicit value, so they are
 * numbered from 0 by position, and inserting one renumbers those after it.
 */
namespace Quelbrand;

/// <summary>The condition that fires a trigger.</summary>
public enum TriggerType
{
    ActionKey,
    OnCollide,
    FromStart,
    OnDamage,
    OnDetonate,
    OnDisable,
    ItemFound,
    PlayerHasFirstKey,
    PlayerUsedFirstKey,
    PlayerHasSecondKey,
    PlayerUsedSecondKey,
    PlayerHasThirdKey,
    PlayerUsedThirdKey,
    PlayerDetectedEnemy,
    OnSetActive,
    AllSpawnEnemiesKilled,
    OnQuestActivate,
    OnQuestComplete,
    OnStartQuestNumber,
    OnPlayerDeath,
    OnGamePaused,
    OnNextDayStarted,
    OnStartAIZone,
    PlayerLivesLeft,
}
