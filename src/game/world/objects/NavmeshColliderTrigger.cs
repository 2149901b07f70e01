namespace Quelbrand;

/// <summary>A volume that keeps the level's navigation collider active while the player is in it.</summary>
public sealed class NavmeshColliderTrigger : Component
{
    protected override void OnTriggerEnter(Collider other) => Note(other, isInside: true);

    protected override void OnTriggerExit(Collider other) => Note(other, isInside: false);

    private static void Note(Collider other, bool isInside)
    {
        if (!other.Get<Player>().Exists())
            return;
        LevelStatus.isPlayerInsideGroundTrigger = isInside;
        if (LevelStatus.instance.Exists())
            LevelStatus.instance.navmeshCollider.Switch(isInside);
    }
}
