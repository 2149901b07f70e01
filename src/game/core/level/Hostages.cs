namespace Quelbrand;

/// <summary>How hostages follow the player before and after their rescue.</summary>
public sealed class Hostages
{
    /// <summary>Metres at which a hostage loses the player; this exact value marks a friend as a hostage.</summary>
    public float hostagesPlayerLostDist = 30;

    /// <summary>Metres between which a hostage follows.</summary>
    public float hostagesMinDistToPlayer = 5, hostagesMaxDistToPlayer = 10;

    /// <summary>Metres at which a saved hostage loses the player.</summary>
    public float savedPlayerLostDist = 2;

    /// <summary>Metres between which a saved hostage follows.</summary>
    public float savedMinDistToPlayer = 2, savedMaxDistToPlayer = 2;

    /// <summary>Money for a rescue.</summary>
    public int savedHostageReward = 250;
}
