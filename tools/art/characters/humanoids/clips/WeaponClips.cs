/*
 * Builds the weapon clips from a few stances, on which Gripping or Shouldering places the weapon
 * and Supporting then places the left hand. Rifle and Pistol prepare the poses for their weapon
 * and pass them to the shared builders for holding, recoil, reloading and stowing. Coverage
 * confines each clip to the upper body, or to less, so that the legs stay with the gait beneath.
 * RifleCarry is shared with MovementClips.
 */
using static Vantrel.Art.Human;

namespace Vantrel.Art;

/// <summary>How people carry, aim, fire, reload, put away and draw each kind of weapon. All play over any gait.</summary>
internal static class WeaponClips
{
    /// <summary>
    /// Times both the release key and the event in Throw, and must stay between the keys at 0.24
    /// and 0.52.
    /// </summary>
    private const float ReleaseTime = 0.36f;

    /// <summary>
    /// Static fields are set in the order written, so the grips and stances must stay above the
    /// poses that read them.
    /// </summary>
    private static readonly Vector3 RifleGrip = new(-0.135f, 1.41f, 0.3f);
    private static readonly Vector3 PistolGrip = new(-0.07f, 1.46f, 0.56f);
    /// <summary>
    /// An offset from the weapon hand, not a place in front of the body, so the left hand follows
    /// when the grip moves in recoil or reload.
    /// </summary>
    private static readonly Vector3 Cupped = new(0.05f, -0.025f, -0.06f);

    /// <summary>
    /// Neck and head each turn 18 degrees left to take back the chest's 36 to the right, so the
    /// face stays on the target. The other stances balance their yaw likewise.
    /// </summary>
    private static readonly Pose Bladed = Standing.Bent(7, -36) with { Neck = new(4, 18, 0), Head = new(-4, 18, 7) };
    private static readonly Pose Squared = Standing.Bent(7, -6).Looking(-3, 6);
    private static readonly Pose Slanted = Standing.Bent(4, -16) with { Neck = new(-3, 16, 0) };

    public static readonly Pose RifleCarry = Slanted.Shouldering(new(-0.12f, 1.14f, 0.23f), new(17, 42, 0));
    private static readonly Pose RifleAim = Bladed.Shouldering(RifleGrip);
    private static readonly Pose PistolAim = Squared.Gripping(PistolGrip).Supporting(Cupped);

    private static readonly Pose GrenadeAim = Standing.Bent(0, -28).Looking(0, 28) with
    {
        LeftArm = Raised(0.13f, 1.33f, 0.4f, 0.6f),
        RightArm = Raised(-0.33f, 1.56f, 0.08f, -1),
    };

    public static IEnumerable<Motion> All() =>
    [
        .. Rifle(),
        .. Pistol(),
        Held("GrenadeAim", GrenadeAim),
        Throw(),
        Carried("BagsCarry", Standing.Bent(7).WithArms(Hand(0.37f, 0.89f, 0.04f).Turned(0))),
    ];

    private static Motion[] Rifle()
    {
        // The recoil moves the grip 0.035 back and tips the muzzle up by 1.5 degrees, a negative
        // pitch being upwards.
        var kicked = Bladed.Bent(-1.5f, -1).Shouldering(RifleGrip - new Vector3(0, 0, 0.035f), new(-1.5f, 0, 0));
        var tilted = Slanted.Looking(20, 8).Shouldering(new(-0.11f, 1.22f, 0.27f), new(-22, 30, -22));
        var slung = Standing.Bent(3, -10, -4).Looking(4, -12).Gripping(new(-0.24f, 1.6f, -0.06f), new(-150, -12, 0));
        return
        [
            Carried("RifleCarry", RifleCarry),
            Held("RifleAim", RifleAim),
            Recoil("RifleFire", RifleAim, kicked, 0.13f),
            Reload("RifleReload", RifleCarry, tilted, new(0.02f, -0.09f, 0.07f), 2),
            .. Stowing("Back", RifleCarry, slung),
        ];
    }

    private static Motion[] Pistol()
    {
        var kicked = Squared.Bent(-2).Gripping(PistolGrip + new Vector3(0, 0.025f, -0.05f), new(-9, 0, 0)).Supporting(Cupped);
        var tilted = Squared.Looking(18).Gripping(new(-0.06f, 1.3f, 0.35f), new(-35, 20, -20)).Supporting(Cupped);
        // Stowing works from this lowered hold and not from PistolAim, so drawing ends here with
        // the pistol short of the aim.
        var drawn = Standing.Gripping(new(-0.22f, 1.1f, 0.33f), new(25, 0, 0));
        var holstered = Standing.Bent(4, -12, 5).Looking(12, -10).Gripping(new(-0.25f, 0.95f, -0.02f), new(88, 0, 0));
        return
        [
            Held("PistolAim", PistolAim),
            Recoil("PistolFire", PistolAim, kicked, 0.23f),
            Reload("PistolReload", PistolAim, tilted, new(0.02f, -0.1f, -0.06f), 1.5f),
            .. Stowing("Hip", drawn, holstered),
        ];
    }

    /// <summary>
    /// Arms coverage leaves the head free to look about. The length equals that of the Stand clip,
    /// which breathes by the same function.
    /// </summary>
    private static Motion Carried(string name, Pose pose) =>
        new(name, 3.2f, t => pose.Breathing(t)) { Loops = true, Coverage = Coverage.Arms };

    private static Motion Held(string name, Pose pose) => new Motion(name, 1, _ => pose).Looped.UpperBody;

    /// <summary>
    /// Starts and ends on the aim, so repeated shots join, and the length is the time from one shot
    /// to the next when looped.
    /// </summary>
    private static Motion Recoil(string name, Pose aim, Pose kicked, float length) =>
        Motion.Through(name, aim, new(0.035f, kicked, Ease.Snap), new(length, aim)).Looped.UpperBody;

    /// <summary>
    /// The key times run to 1 and are fractions of the length set at the end: the hand reaches the
    /// magazine at 0.13, which is 0.26 seconds for the rifle's 2. A new key must keep the times
    /// rising.
    /// </summary>
    private static Motion Reload(string name, Pose start, Pose tilted, Vector3 magazine, float length)
    {
        var atWell = tilted.Supporting(magazine);
        var below = tilted.Supporting(magazine - new Vector3(0, 0.13f, 0));
        // The hand leaves the weapon here, so it is placed on the body and not by an offset. Two
        // keys hold it there from 0.35 to 0.42.
        var atBelt = tilted.Bent(3, 6) with { LeftArm = Hand(0.17f, 1.02f, 0.1f) };
        // The weapon hand is raised first and the left hand placed after it, so both jolt upwards
        // together as the magazine goes home.
        var slapped = (tilted with { RightArm = tilted.RightArm.Moved(0, 0.03f, 0) }).Supporting(magazine);
        var onBolt = tilted.Supporting(new(0.04f, 0.11f, 0.03f));
        // The hand draws back 0.12 from its place on the bolt.
        var racked = tilted.Bent(-2).Supporting(new(0.04f, 0.11f, -0.09f));
        PoseKey[] keys =
        [
            new(0.13f, atWell), new(0.22f, below, Ease.Strike), new(0.35f, atBelt, Ease.Snap), new(0.42f, atBelt), new(0.56f, below),
            new(0.62f, slapped, Ease.Strike), new(0.74f, onBolt), new(0.81f, racked, Ease.Snap), new(1, start),
        ];
        return Motion.Through(name, start, keys).UpperBody with { Length = length };
    }

    /// <summary>The hand is at the stowing place when the game hides the weapon (at 0.38 s) or shows it (at 0.28 s).</summary>
    private static Motion[] Stowing(string place, Pose held, Pose stowed) =>
    [
        Motion.Through("Holster" + place, held, new(0.33f, stowed), new(0.42f, stowed), new(0.8f, Standing)).UpperBody,
        Motion.Through("Draw" + place, Pose.Mix(Standing, stowed, 0.7f), new(0.12f, stowed), new(0.27f, stowed), new(0.56f, held),
            new(0.8f, held)).UpperBody,
    ];

    /// <summary>
    /// The chest turns from well right in the wind-up to 16 degrees left at the release, while the
    /// head turns against it to keep facing ahead. The last key returns to GrenadeAim, where the
    /// held clip can take over.
    /// </summary>
    private static Motion Throw()
    {
        var wound = GrenadeAim.Bent(-10, -24).Looking(4, 24) with
        {
            LeftArm = Raised(0.3f, 1.5f, 0.48f, 0.6f),
            RightArm = Raised(-0.42f, 1.6f, -0.18f, -1),
        };
        var released = Standing.Bent(10, 16).Looking(-10, -16) with
        {
            LeftArm = Hand(0.3f, 1.1f, 0.1f),
            RightArm = Raised(-0.3f, 1.76f, 0.36f, -1),
        };
        var spent = released.Bent(14, 18).Looking(-10, -14) with
        {
            LeftArm = Hand(0.32f, 1.05f, -0.12f),
            RightArm = Raised(-0.08f, 1.15f, 0.42f, -1),
        };
        PoseKey[] keys = [new(0.24f, wound), new(ReleaseTime, released, Ease.Strike), new(0.52f, spent, Ease.Snap), new(0.9f, GrenadeAim)];
        return Motion.Through("GrenadeThrow", GrenadeAim, keys).UpperBody with { Events = [new(ReleaseTime, "GrenadeThrow")] };
    }
}
