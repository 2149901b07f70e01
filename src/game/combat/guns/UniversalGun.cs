namespace Quelbrand;

/// <summary>The gun of every character and turret; its transform is the muzzle.</summary>
public sealed partial class UniversalGun : Component, IChecked
{
    /// <summary>The most rounds of a magazine, and the most magazines in reserve.</summary>
    private const int MostRounds = 10000;

    /// <summary>The shooter, as named to those it hits; by default the eye of whoever holds the gun.</summary>
    public Transform? fromWhom;

    /// <summary>Projectiles; each shot fires one of each.</summary>
    public Template?[] bullet = [];

    /// <summary>Plays the gun's own clips.</summary>
    public ClipPlayer? animComponent;

    /// <summary>Its clips for firing, being empty and reloading.</summary>
    public MotionClip? fireAnim, emptyAnim, reloadAnim;

    /// <summary>The firing clip restarts at each shot.</summary>
    public bool rewind = true;

    /// <summary>The missile or grenade shown while loaded.</summary>
    public SceneObject? loadedMissle;

    /// <summary>The muzzle's light.</summary>
    public Light? lightFlash;

    /// <summary>The flash, rolled at random for each shot.</summary>
    public Transform? muzzleFlash;

    /// <summary>Holder of the muzzle's emitters.</summary>
    public Transform? particleEffect;

    /// <summary>The light on the gun.</summary>
    public Light? flashlight;

    /// <summary>Its laser.</summary>
    public LaserSight? lasersight;

    /// <summary>A shot heard from near and from far.</summary>
    public Sound? shotNearSound, shotFarSound;

    /// <summary>Metres from the camera that count as far.</summary>
    public float farSoundStartDist = 6;

    /// <summary>The click of an empty gun, and a reload.</summary>
    public Sound? emptySound, reloadSound;

    /// <summary>The current fire mode.</summary>
    public BurstMode burstMode = BurstMode.Auto;

    /// <summary>The modes it offers.</summary>
    public bool useSingleFire = true, useBurstFire = true, useAutoFire = true;

    /// <summary>Seconds between shots.</summary>
    public float fireRate = 0.1f;

    /// <summary>Metres a second of projectiles that have a body.</summary>
    public float bulletSpeed = 20;

    /// <summary>Rounds in a full magazine.</summary>
    public int bulletsPerClip = 30;

    /// <summary>Rounds loaded.</summary>
    public int bulletsLeft;

    /// <summary>Spare magazines, a partly used one included.</summary>
    public int clips = 20;

    /// <summary>Seconds after a shot during which it counts as shooting.</summary>
    public float shotTime = 0.1f;

    /// <summary>Seconds from the trigger to the shot.</summary>
    public float shotDelay;

    /// <summary>Seconds of a reload.</summary>
    public float reloadTime = 2;

    /// <summary>The camera's place in iron sight.</summary>
    public Transform? sightTarget;

    /// <summary>Camera of the scope.</summary>
    public Camera? scopeCamera;

    /// <summary>The scope's overlay; none for no scope.</summary>
    public Picture? scopeTexture;

    /// <summary>Field of view through the scope, in degrees.</summary>
    public float scopeFOV = 7.5f;

    /// <summary>Where shells are ejected.</summary>
    public Transform? throwPos;

    /// <summary>The shell.</summary>
    public Template? emptyHull;

    /// <summary>Seconds from the shot to the shell.</summary>
    public float hullDelay;

    /// <summary>The shell's speed in metres a second, and its spin.</summary>
    public float hullSpeed = 3, hullTorque = 15;

    /// <summary>The left hand's grip.</summary>
    public Transform? leftArmPos;

    /// <summary>Spread at rest and at most, in degrees.</summary>
    public float baseInaccuracy = 0.5f, maximumInaccuracy = 2;

    /// <summary>Degrees of spread added in each frame of firing.</summary>
    public float inaccuracyIncreaseOverTime = 0.03f;

    /// <summary>Random kick of the view at each shot: degrees of yaw and pitch.</summary>
    public Vector2 recoil = new(0.5f, 0.5f);

    /// <summary>Fixed kick of the view at each shot: degrees of yaw and pitch.</summary>
    public Vector2 recoilOffset = new(0, -1);

    // Run-time state that other components use.

    /// <summary>The spread now, in degrees.</summary>
    public float inaccuracy;

    public bool inScope;

    /// <summary>A shot has just been fired.</summary>
    public bool shoot;

    /// <summary>Running out has been reported.</summary>
    public bool isEmpty;

    /// <summary>A reload is under way.</summary>
    public bool busy;

    /// <summary>Number of the frame of the last shot.</summary>
    public int m_LastFrameShot = -1;

    /// <summary>Game time of the earliest next shot.</summary>
    public float nextFireTime;

    /// <summary>Game time at which the trigger was last pulled.</summary>
    public float lastFireTime;

    /// <summary>Rounds in the partly used spare magazine.</summary>
    public int noClipBullets;

    /// <summary>The ammunition it was made with.</summary>
    public int origBullets, origClips;

    /// <summary>The player's weapon slot that holds it.</summary>
    public int index;

    void IChecked.Check(DataCheck check)
    {
        check.Within(bulletsPerClip, 1, MostRounds, nameof(bulletsPerClip));
        check.Within(clips, 0, MostRounds, nameof(clips));
    }
}
