namespace Quelbrand;

/// <summary>Eases the pace of the game, and the pitch of its sounds with it.</summary>
public sealed class SlowMo : Component
{
    /// <summary>The time scale eased towards.</summary>
    public float timeMultiplier = 1;

    /// <summary>Seconds the change takes, roughly.</summary>
    public float smoothTime = 0.8f;

    /// <summary>Sounds on objects with this tag keep their pitch.</summary>
    public string excludeTag = "InCamera";
}
