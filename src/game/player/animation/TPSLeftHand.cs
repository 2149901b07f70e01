namespace Quelbrand;

/// <summary>When the player's left hand holds the weapon.</summary>
public sealed class TPSLeftHand
{
    /// <summary>Keep the grip in the air, and through idle animations.</summary>
    public bool includingJump, includingIdle;

    // Run-time state.

    /// <summary>The grip.</summary>
    public Transform? target;

    public float weight;
}
