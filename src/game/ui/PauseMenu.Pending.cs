/*
 * Declares menu entry points for pausing, the HUD, the cursor and dialogs with empty bodies. Calls
 * have no effect, IsGamePaused answers false, and both Steps sequences end without a step.
 */
namespace Quelbrand;

public sealed partial class PauseMenu
{
    public void PauseGame() { } // TODO
    public void UnPauseGame() { } // TODO
    public void HideGUI(bool hide) { } // TODO
    public void LockCursor(bool loc) { } // TODO
    public bool IsGamePaused() => default; // TODO
    public Steps GameOver(bool delay) { yield break; } // TODO
    public Steps ShowLevelName() { yield break; } // TODO
    public void Dialog(string title, string[] text, string func, SceneObject? script) { } // TODO
    public void CloseAll() { } // TODO
    public void PlayerChanged() { } // TODO
}
