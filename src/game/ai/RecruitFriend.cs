namespace Quelbrand;

/// <summary>Lets the player hire friends, and keeps the squad.</summary>
public sealed partial class RecruitFriend : Component
{
    /// <summary>Largest size of the squad.</summary>
    public int recruits = 2;

    /// <summary>Money for a recruit; 0 for free.</summary>
    public int price = 1000;

    /// <summary>Metres within which a friend can be hired.</summary>
    public float recruitDistance = 3;

    /// <summary>Following distances given to recruits, in metres.</summary>
    public float minDistanceToPlayer = 4, maxDistanceToPlayer = 10, playerLostDistance = 60;

    /// <summary>Marker above a friend for hire; none makes the offer at once.</summary>
    public Template? touchPrefab;

    /// <summary>Metres within which the marker can be used.</summary>
    public float touchDistance = 5;

    /// <summary>Height of the marker in metres.</summary>
    public float touchObjOffsetY = 2;

    /// <summary>What the player says when a friend joins.</summary>
    public Sound[] recruitSound = [];

    /// <summary>Lines of the hiring dialog.</summary>
    public string[] dialogText = [];

    /// <summary>Ask first even when a recruit is free.</summary>
    public bool useDialog = true;

    // Run-time state that other components use.

    /// <summary>The squad, in formation order.</summary>
    public List<FriendlyAI> recruitedFriends = [];
}
