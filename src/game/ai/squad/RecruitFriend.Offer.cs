/*
 * Watches for a friend near the player and turns the approach into a hire. OnFrame finds the
 * friend, and Offer hangs a marker over it or, without a marker, goes straight on to
 * BeforeRecruit, which refuses, asks through a dialog or calls Recruit. Recruit takes the price
 * and enlists the friend that Offer stored in friendlyAI. The friend field stays set until the
 * player leaves or comes near another, so one approach brings one offer.
 */
namespace Quelbrand;

// Hiring: the marker over a friend within reach, the dialog and the price.
public sealed partial class RecruitFriend
{
    private const float WelcomeDelay = 0.3f;

    private static readonly LayerSet MarkerLayers = LayerSet.Of(0);

    /// <summary>The eye of the friend who has been offered in this approach.</summary>
    private Transform? friend;

    private FriendlyAI? friendlyAI;
    private SceneObject? touchObject;

    private Player? Player => Get<Player>();

    private PlayerSpeech? Speech => Player.Exists() ? Player.playerSpeech : null;

    /// <summary>
    /// A price leads to the dialog even when useDialog is off. At a price of 1000, a score of 999
    /// gets the refusal and 1000 the dialog.
    /// </summary>
    public void BeforeRecruit()
    {
        if (price <= 0 && !useDialog)
            Recruit();
        else if (price > 0 && GameStatus.levelScore < price)
            Tell($"{Phrases.Translate("Recruit price is")} {price}. {Phrases.Translate("Not enough money!")}");
        else if (LevelStatus.pauseMenu.Exists())
            LevelStatus.pauseMenu.Dialog("Recruit a Friend", dialogText, nameof(Recruit), Owner);
    }

    /// <summary>Message from the dialog: hires the friend on offer.</summary>
    public void Recruit()
    {
        RemoveMarker();
        // The answer can come well after the offer, so the friend is checked again; a repeated
        // answer finds isRecruit set and costs nothing.
        if (!friendlyAI.Exists() || !IsForHire(friendlyAI))
            return;
        // A negative price counts as 0, so hiring never adds to the score.
        GameStatus.levelScore -= Math.Max(price, 0);
        Enlist(friendlyAI);
        if (Speech.Exists())
        {
            if (friendlyAI.lookFrom.Exists())
                Speech.detectedFriends.Add(friendlyAI.lookFrom);
            if (recruitSound.Length > 0)
                Run(Speech.MaySpeak(recruitSound, WelcomeDelay));
        }
        Tell("Friend recruited");
    }

    protected override void OnFrame()
    {
        var near = Speech.Exists() && Speech.friendDistance <= recruitDistance && Sight.IsPresent(Speech.friend) ? Speech.friend : null;
        if (near != friend)
        {
            RemoveMarker();
            friend = null;
        }
        if (!friend.Exists() && near.Exists() && !AllFriendsRecruited())
            Offer(near);
        if (touchObject.Exists() && IsMarkerUsed(touchObject))
            BeforeRecruit();
    }

    protected override void OnDisable()
    {
        if (Scenes.Teardown == Teardown.None)
            RemoveMarker();
        friend = null;
    }

    private static bool Hits(SceneObject marker, Ray ray, float length) =>
        Casts.Ray(ray, out var hit, length, MarkerLayers) && hit.Collider.Transform.IsWithin(marker.Transform);

    /// <summary>
    /// The distances must match exactly: Release sets playerLostDistance to recruitDistance, which
    /// puts a friend back on offer.
    /// </summary>
    private bool IsForHire(FriendlyAI candidate) =>
        !candidate.isRecruit && candidate.playerLostDistance == recruitDistance && candidate.Get<AIAnimation>() is { hasWeapon: true };

    private void Offer(Transform eye)
    {
        if (eye.Root.Get<FriendlyAI>() is not { } candidate || !IsForHire(candidate))
            return;
        (friend, friendlyAI) = (eye, candidate);
        // The friend field is already set here, so an offer without a marker is not repeated in
        // the next frame.
        if (!touchPrefab.Exists())
        {
            BeforeRecruit();
            return;
        }
        var root = candidate.Transform;
        touchObject = Spawner.Spawn(touchPrefab, root.Position + Vector3.Up * touchObjOffsetY, root.Rotation);
        touchObject.Transform.Parent = root;
    }

    private void RemoveMarker()
    {
        if (touchObject.Exists())
        {
            // A pooled marker must not share the fate of the friend that it last hung over.
            touchObject.Transform.Parent = null;
            Spawner.Destroy(touchObject);
        }
        touchObject = null;
    }

    private bool IsMarkerUsed(SceneObject marker)
    {
        // Without touches, the action button counts only if a ray from the player meets the marker
        // within touchDistance; a finger's ray has no such limit.
        if (!Touches.Any)
        {
            return ActionButton.IsPressed(Player)
                && Hits(marker, new Ray(Transform.Position, marker.Transform.Position - Transform.Position), touchDistance);
        }
        foreach (var finger in Touches.All)
        {
            if (finger.State == FingerState.Landed && Camera.Main is var camera && camera.Exists()
                && Hits(marker, camera.ScreenRay(finger.Position), float.PositiveInfinity))
            {
                return true;
            }
        }
        return false;
    }

    private void Enlist(FriendlyAI recruit)
    {
        if (!recruitedFriends.Contains(recruit))
            recruitedFriends.Add(recruit);
        recruit.isRecruit = recruit.playerDetection = true;
        (recruit.minDistanceToPlayer, recruit.maxDistanceToPlayer) = (minDistanceToPlayer, maxDistanceToPlayer);
        recruit.playerLostDistance = playerLostDistance;
        // Comes last because places follow the list: the first recruit gets 1.5 m right and 1.5 m
        // behind, the second the same on the left.
        Formation();
    }

    private void Tell(string text)
    {
        if (Player.Exists())
            Player.InfoText(text);
    }
}
