/*
 * Gives callers such as the level fade methods whose bodies do nothing yet. The void ones return
 * at once, the step sequences end before a first wait, and IsAnyQuestActive answers false, so
 * waiting on LoadLevelAdditive adds no scene.
 */
namespace Quelbrand;

public sealed partial class GameStatus
{
    public void CalculateGUIMult() { } // TODO
    public void SetQualityParams() { } // TODO
    public void SetWaterEffects() { } // TODO
    public void ResetGame() { } // TODO
    public void ResetScore(Player? player) { } // TODO
    public void GetScore(Player? player) { } // TODO
    public void SetCurrKeys(bool check) { } // TODO
    public void SaveStates() { } // TODO
    public Steps QuestActivated(int index, SceneObject? questToActivate) { yield break; } // TODO
    public Steps QuestCompleted() { yield break; } // TODO
    public Steps QuestCompletedMusic() { yield break; } // TODO
    public bool IsAnyQuestActive() => default; // TODO
    public void LoadLevelWithProgress(string level, Picture? textureToFade) { } // TODO
    public Steps LoadLevelAdditive(string level) { yield break; } // TODO
}
