namespace Quelbrand;

/// <summary>Where the members of a group or a wave may appear, and what is seen and heard when they do.</summary>
internal readonly record struct Arrival(SceneObject[] OpenPoints, SceneObject[] HiddenPoints, Template? Effect, Sound? Sound, float Volume)
{
    public static Quaternion Facing(SceneObject point) => Quaternion.Look(point.Transform.Forward.Flat, Vector3.UnitY);

    /// <summary>The points that can be used now.</summary>
    public List<SceneObject> Candidates(SpawnRules rules)
    {
        List<SceneObject> candidates = [];
        foreach (var point in OpenPoints)
            rules.CheckAndAddPoint(candidates, point, visible: true);
        foreach (var point in HiddenPoints)
            rules.CheckAndAddPoint(candidates, point, visible: false);
        return candidates;
    }

    /// <summary>Marks the coming of a member at or around a point, unless it is meant to come unseen.</summary>
    public void Announce(SceneObject point, Vector3 position)
    {
        var camera = LevelStatus.currCamera;
        if (!(Effect.Exists() || Sound.Exists()) || !camera.Exists() || HiddenPoints.Contains(point)
            || Concealment.Blocks(camera, position))
            return;
        if (Effect.Exists())
            Spawner.Spawn(Effect, position, Facing(point));
        LevelStatus.PlayAudioClip(Sound, 1f, Dice.Range(0.9f, 1.1f), position, Volume);
    }
}
