/*
 * Ends what enters the volume, choosing the way by the first known component on the root of the
 * entering hierarchy. Players, characters and destructibles are sent a message and run their own
 * deaths, timed debris has its remaining time cut short, and other objects are destroyed outright.
 */
namespace Quelbrand;

/// <summary>A volume that kills or removes whatever enters it.</summary>
public sealed class InstantDeathCollider : Component
{
    private const float DebrisSeconds = 3;

    protected override void OnTriggerEnter(Collider other)
    {
        var root = other.Transform.Root.Owner;
        if (root.Get<Player>() is { } player)
        {
            Run(KillNextFrame(player));
        }
        else if (root.Get<CharacterDamage>() is { } character)
        {
            if (!character.isDead)
                root.Send("Detonate", DamageInfo.Fatal(DamageType.Fall), required: true);
        }
        else if (root.Get<DamageReceiver>() is { } destructible)
        {
            if (!destructible.isDead)
                root.SendRequired("Detonate");
        }
        else if (root.Get<TimedObjectDestructor>().Exists())
        {
            foreach (var timer in root.GetAllBelow<TimedObjectDestructor>())
                timer.EndWithin(DebrisSeconds);
        }
        else if (other.Owner == root)
        {
            // Reached only when the collider sits on the root itself; one on a child leaves the
            // object alone.
            Spawner.Destroy(root);
        }
    }

    private static Steps KillNextFrame(Player player)
    {
        yield return Wait.Frame;
        // The player may have died or gone during the frame's wait.
        if (player.Exists() && !player.isDead)
            player.Send("Die", DamageInfo.Fatal(DamageType.Fall), required: true);
    }
}
