namespace Quelbrand;

/// <summary>A volume that warns the player's side of an enemy.</summary>
public sealed class DangerSender : Component
{
    /// <summary>The enemy.</summary>
    public Transform? enemyTransform;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag is "Player" or "Friend")
            other.Transform.Root.Send("DangerEnemy", enemyTransform);
    }
}
