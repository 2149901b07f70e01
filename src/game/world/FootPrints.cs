namespace Quelbrand;

/// <summary>A walking body's footsteps and the prints it leaves.</summary>
public sealed partial class FootPrints : Component
{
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

    // Run-time state that other components use.

    public bool inWater, underWater;

    public Transform? leftFoot, rightFoot;
}
