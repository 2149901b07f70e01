namespace Quelbrand;

/// <summary>Where the player stands in a save of the quest campaign.</summary>
internal sealed class SavedPlace
{
    public Vector3 position;
    public float yaw;
    public bool insideTrigger;
    public ZoneContext zone;

    public static SavedPlace Of(Player player) => new()
    {
        position = player.Transform.Position,
        yaw = player.Transform.Angles.Y,
        insideTrigger = LevelStatus.isPlayerInsideGroundTrigger,
        zone = ZoneContext.Current,
    };

    /// <summary>Puts the player back here, with routines that run on <paramref name="host"/>.</summary>
    public void Restore(Player player, Component host)
    {
        var level = LevelStatus.instance;
        if (!level.Exists())
            return;
        host.Run(level.TeleportPlayer(position, enableControl: false));

        var angles = player.Transform.Angles with { Y = yaw };
        player.Transform.Angles = angles;
        if (player.tpsAnim.Exists())
            (player.tpsAnim.inputX, player.tpsAnim.inputY) = (angles.Y, angles.X);

        // Or the camera would glide here from the level's start.
        if (player.tpsCam.Exists())
            player.tpsCam.IsDead();

        zone.Apply();
        LevelStatus.isPlayerInsideGroundTrigger = insideTrigger;
        host.Run(level.CheckNavmesh(insideTrigger ? null : LevelStatus.currCamera));
    }
}
