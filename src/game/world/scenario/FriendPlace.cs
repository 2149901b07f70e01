namespace Quelbrand;

/// <summary>One place under the level's friend cap, held for a creature that no spawner counts, until it goes.</summary>
internal sealed class FriendPlace : Component
{
    private bool isHeld;

    public static void Take(SceneObject friend) => (friend.Get<FriendPlace>() ?? friend.Add<FriendPlace>()).Hold(true);

    public static void Release(SceneObject friend) => friend.Get<FriendPlace>()?.Hold(false);

    protected override void OnDisable() => Hold(false);

    private void Hold(bool hold)
    {
        if (hold != isHeld)
            LevelStatus.friendAliveCount += hold ? 1 : -1;
        isHeld = hold;
    }
}
