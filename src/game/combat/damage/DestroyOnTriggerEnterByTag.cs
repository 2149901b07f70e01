namespace Quelbrand;

/// <summary>A volume that removes the objects of one tag.</summary>
public sealed class DestroyOnTriggerEnterByTag : Component
{
    /// <summary>The tag, on the entering collider's own object.</summary>
    public string tagToDestroy = "Thing";

    /// <summary>Remove the whole of what enters, and count a character as killed.</summary>
    public bool destroyAI;

    /// <summary>Played when a character is removed.</summary>
    public Sound[] dieSound = [];

    /// <summary>Is sent "Action" after each removal.</summary>
    public SceneObject? actionMessageObject;

    protected override void OnTriggerEnter(Collider other)
    {
        var victim = destroyAI ? other.Transform.Root.Owner : other.Owner;
        if (other.Tag != tagToDestroy || !victim.Active)
            return;
        if (destroyAI && victim.Get<CharacterDamage>() is { } character)
        {
            if (character.isDead)
                return;
            character.RemoveEnemy();
            Kills.Cry(Dice.Pick(dieSound), Transform.Position, volume: 1);
        }
        else
        {
            Spawner.Destroy(victim);
        }

        // Destruction waits for the end of the frame, and the victim's other colliders must not count again.
        victim.Active = false;
        if (actionMessageObject.Exists())
            actionMessageObject.SendDown("Action");
    }
}
