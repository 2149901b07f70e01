namespace Quelbrand;

/// <summary>A walking body's footsteps and the prints it leaves.</summary>
public sealed class FootPrints : Component, IChecked
{
    /// <summary>The most prints a foot may leave after one puddle.</summary>
    private const int MostFootprints = 100;

    /// <summary>Plays the steps.</summary>
    public SoundSource? footAudioSource;

    /// <summary>Plays the sounds of running and of whips.</summary>
    public SoundSource? runAndWhipAudioSource;

    /// <summary>The steps are sounded by something else.</summary>
    public bool alternative;

    /// <summary>Added to a step when running.</summary>
    public Sound[] runSounds = [];

    /// <summary>Metres a second that count as running.</summary>
    public float minRunSpeed = 2;

    /// <summary>Sounds of a swing.</summary>
    public Sound[] whipSounds = [];

    /// <summary>Steps on each surface.</summary>
    public Sound[] dirtSteps = [], concreteSteps = [], woodSteps = [], metalSteps = [];

    /// <summary>Layers whose surface is listened to.</summary>
    public LayerSet soundLayers;

    /// <summary>Prints each foot leaves after blood or water.</summary>
    public int numberOfFootprints = 6;

    /// <summary>The prints of each foot.</summary>
    public Template? bloodFootprintL, bloodFootprintR, waterFootprintL, waterFootprintR;

    /// <summary>Metres from each foot to its print.</summary>
    public Vector3 footprintLOffset, footprintROffset;

    /// <summary>Layers that take prints.</summary>
    public LayerSet footprintLayers;

    /// <summary>Metres below a foot within which it leaves a print.</summary>
    public float distance = 0.5f;

    // Run-time state that other components use.

    public bool inWater, underWater;

    public Transform? leftFoot, rightFoot;

    public const string BloodPrints = "blood", WetPrints = "water", NoPrints = "sounds";

    private const float StillSpeed = 0.01f;
    private const float SurfaceRayLift = 0.5f;

    private CharacterMotor? cm;

    /// <summary>What was last found underfoot.</summary>
    private Surface? ground;

    /// <summary>Prints that each foot has left to make.</summary>
    private int numberL, numberR;

    private bool blood, water;

    private bool IsWading => inWater || underWater;

    public void OnFootStrike()
    {
        if (!alternative)
            PlaySounds();
    }

    public void PlaySounds()
    {
        var speed = cm.Exists() ? cm.controllerVelocity.Length() : 0;
        if (speed < StillSpeed)
            return;
        if (footAudioSource.Exists() && !IsWading)
            footAudioSource.PlayOnce(GetAudio(), Maths.Clamp01(speed * 0.3f + 0.1f));
        if (runAndWhipAudioSource.Exists() && speed >= minRunSpeed && !underWater)
            runAndWhipAudioSource.PlayOnce(Dice.Pick(runSounds), runAndWhipAudioSource.Volume);
    }

    /// <summary>A step on whatever is under the body.</summary>
    public Sound? GetAudio()
    {
        if (Casts.Ray(Transform.Position + Vector3.Up * SurfaceRayLift, Vector3.Down, out var hit, layers: soundLayers))
            ground = hit.Collider.Owner.SurfaceAt(hit.Point);
        return Dice.Pick(ground switch
        {
            null => [],
            Surface.Metal when metalSteps.Length > 0 => metalSteps,
            Surface.Wood when woodSteps.Length > 0 => woodSteps,
            Surface.Concrete when concreteSteps.Length > 0 => concreteSteps,
            _ => dirtSteps,
        });
    }

    public void Whip()
    {
        if (!runAndWhipAudioSource.Exists() || whipSounds.Length == 0 || underWater)
            return;
        runAndWhipAudioSource.Clip = Dice.Pick(whipSounds);
        runAndWhipAudioSource.Play();
    }

    public void FootPrint(Transform? from)
    {
        var (left, right) = blood ? (bloodFootprintL, bloodFootprintR) : (waterFootprintL, waterFootprintR);
        if (!(blood || water) || IsWading || !left.Exists() || !right.Exists())
            return;
        if (from == leftFoot)
        {
            Stamp(left, leftFoot, footprintLOffset);
            numberL--;
        }
        else
        {
            Stamp(right, rightFoot, footprintROffset);
            numberR--;
        }
        if (numberL <= 0 && numberR <= 0)
            blood = water = false;
    }

    /// <summary>Starts a trail of bloody or wet prints, or ends it.</summary>
    public Steps PrintsTrigger(string com)
    {
        if (com is BloodPrints or WetPrints)
        {
            numberL = numberR = numberOfFootprints;
            (blood, water) = (com == BloodPrints, com == WetPrints);
        }
        else if (com == NoPrints)
        {
            yield return Run(Poll.UntilLevelRuns());
            blood = water = false;
        }
    }

    public void Check(DataCheck check)
    {
        check.Within(numberOfFootprints, 0, MostFootprints, nameof(numberOfFootprints));
        if (footAudioSource.Exists() && soundLayers == LayerSet.None)
            check.Error("With no soundLayers every step is silent.", nameof(soundLayers));
    }

    protected override void OnCreate() => cm = Get<CharacterMotor>();

    protected override void OnEnable()
    {
        if (alternative)
            Run(PrintsTrigger(NoPrints));
    }

    /// <summary>The way the toes point: a foot bone's up axis runs back to the heel, unless it really does point up.</summary>
    private static Vector3 Toes(Transform foot, Vector3 normal) =>
        MathF.Abs(Vector3.Dot(foot.Up, normal)) > MathF.Abs(Vector3.Dot(foot.Forward, normal)) ? foot.Forward : -foot.Up;

    private void Stamp(Template print, Transform? foot, Vector3 offset)
    {
        if (foot.Exists() && Casts.Ray(foot.Position + offset, Vector3.Down, out var hit, distance, footprintLayers))
            Spawner.Spawn(print, hit.Point, Rotations.Look(Maths.ProjectOntoPlane(Toes(foot, hit.Normal), hit.Normal), hit.Normal));
    }
}
