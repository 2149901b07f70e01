namespace Quelbrand;

/// <summary>Whether the menu still offers a restart after a game over.</summary>
public enum WhenGameOver
{
    RestartLevelMenu,
    GoToMainMenu,
}
