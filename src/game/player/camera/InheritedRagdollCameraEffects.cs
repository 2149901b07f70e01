namespace Quelbrand;

/// <summary>Gives a ragdoll's camera the look that the player's had at the moment of death.</summary>
public sealed class InheritedRagdollCameraEffects : Component
{
    /// <summary>Type names of the effects.</summary>
    public string[] inheritedEffects = ["LightBloom", "FilmGrain", "DepthOfField"];

    protected override void OnStart()
    {
        if (!LevelStatus.player.Exists() || !LevelStatus.player.tpsCam.Exists())
            return;
        foreach (var name in inheritedEffects)
        {
            if (Get(name) is { } own && LevelStatus.player.tpsCam.Get(name) is { } original)
                own.Enabled = original.Enabled;
        }
    }
}
