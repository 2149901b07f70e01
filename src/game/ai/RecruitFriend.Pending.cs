/*
 * Takes calls to release, teleport and arrange the squad, and leaves recruitedFriends and the
 * friends themselves untouched.
 */
namespace Quelbrand;

public sealed partial class RecruitFriend
{
    public void ReleaseFriends() { } // TODO
    public void ReleaseFriend(FriendlyAI friendToRelease, bool remove) { } // TODO
    public void TeleportFriends(Vector3 pos, Transform newPos, List<FriendlyAI> ai, Template? effect, Sound? sound, float waterLevel) { } // TODO
    public void Formation() { } // TODO
}
