namespace Quelbrand;

/// <summary>Announces an additional scene when it is loaded.</summary>
public sealed class AdditionalLevelStatus : Component
{
    /// <summary>The area's name; "" shows none.</summary>
    public string levelNameToShow = "";

    /// <summary>A routine that makes a name the current one and has the menu show it.</summary>
    internal static Steps ShowName(Component host, string name)
    {
        yield return host.Run(Poll.UntilLevelRuns());
        GameStatus.currentLevelName = name;
        if (LevelStatus.pauseMenu.Exists())
            LevelStatus.pauseMenu.Run(LevelStatus.pauseMenu.ShowLevelName());
    }

    protected override void OnCreate()
    {
        if (levelNameToShow != "")
            Run(ShowName(this, levelNameToShow));
    }
}
