namespace Quelbrand;

/// <summary>A volume that swaps the additional scene when the player walks in.</summary>
public sealed class AdditionalLevel : Component
{
    /// <summary>The scene to show.</summary>
    public string levelToLoad = "";

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<Player>().Exists() && LevelStatus.instance.Exists())
            Run(LevelStatus.instance.LoadAdditionalLevel(levelToLoad));
    }
}
