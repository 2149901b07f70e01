namespace Quelbrand;

/// <summary>Makes its object stay gone, for the rest of the playthrough, once it has been removed.</summary>
public sealed class SaveLoadState : Component
{
    /// <summary>The object exists in endless runs only; without this, in all other runs only.</summary>
    public bool onlyForEndlessWar;

    /// <summary>The object lies in an additional scene, which may come and go between two saves.</summary>
    public bool placedOnAddLevel;

    /// <summary>The object's store key; none while its removal is not to be remembered.</summary>
    private string? objectName;

    public void ResetState()
    {
        if (GameStatus.instance.Exists())
            GameStatus.instance.ForgetConsumed(Name);
    }

    protected override void OnStart() => Run(CheckState());

    protected override void OnDisable()
    {
        var game = GameStatus.instance;
        if (objectName is null || !game.Exists())
            return;

        // Leaving an area does not use up what lies in it, but finishing a quest does.
        if (Scenes.Teardown != Teardown.Unload || game.IsQuestScene(Owner.Scene))
            game.QueueConsumed(objectName);
    }

    private Steps CheckState()
    {
        yield return Run(Poll.UntilLevelRuns());
        var game = GameStatus.instance;
        if (!game.Exists())
            yield break;

        game.pickups.Add(Name);
        if (game.endless != onlyForEndlessWar)
        {
            Spawner.Destroy(Owner);
            yield break;
        }
        objectName = game.ObjectKey(Name);
        if (game.IsConsumed(objectName) || (placedOnAddLevel && game.saveStates.Contains(objectName)))
            Spawner.Destroy(Owner);
    }
}
