namespace Quelbrand;

/// <summary>Keeps the level's water height, and changes look and sound when the camera crosses it.</summary>
public sealed partial class UnderwaterEffects : Component
{
    /// <summary>World height of the water.</summary>
    public float waterLevel;

    /// <summary>Type names of camera effects switched on under water.</summary>
    public string[] underwaterEffects = ["BlurEffect", "TwirlEffect"];

    /// <summary>The surface seen from below.</summary>
    public Visual? underwaterSurface;

    /// <summary>Ambience under water.</summary>
    public Sound? uAudio;

    /// <summary>Colour of the fog under water.</summary>
    public Colour uColor = Colour.White;

    /// <summary>Density of that fog.</summary>
    public float uDensity = 0.05f;

    /// <summary>Type names of camera effects switched off under water.</summary>
    public string[] disableEffects = [];

    /// <summary>The surface seen from above.</summary>
    public Visual? waterSurface;

    /// <summary>Ambience above water.</summary>
    public Sound? aAudio;

    /// <summary>Active only above water.</summary>
    public SceneObject? aAudioObject;

    /// <summary>Thickness of the water's colliders in metres.</summary>
    public float colliderHeight = 0.02f;

    // Run-time state that other components use.

    /// <summary>The camera is under water; set it wrong to have the look applied anew.</summary>
    public bool belowWater = true;
}
