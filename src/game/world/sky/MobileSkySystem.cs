namespace Quelbrand;

/// <summary>The level's clock, and the sky, light and fog that follow it.</summary>
[RunsEarly(3)]
public sealed partial class MobileSkySystem : Component, IChecked
{
    /// <summary>Size of the sky in metres.</summary>
    public float scaleFactor = 1000;

    /// <summary>Seconds in a day.</summary>
    public float dayInterval = 1800;

    /// <summary>Time of day: 0 is midnight, 0.5 noon.</summary>
    public float time = 0.4f;

    /// <summary>The clock runs.</summary>
    public bool updateTime = true;

    /// <summary>Start at a random time.</summary>
    public bool setRandomTimeOnStart;

    /// <summary>Range of that time, as fractions of a day.</summary>
    public float randomTimeMin, randomTimeMax = 1;

    /// <summary>Ambient colour through the day, left to right, with lights off and on.</summary>
    public Picture? noSunAmbientLight, customAmbientLight;

    /// <summary>Tint of the ambient colour.</summary>
    public Colour ambientTint = Colour.White;

    /// <summary>Factor on it.</summary>
    public float ambientMult = 1;

    /// <summary>The fog in full light.</summary>
    public Colour customFogColor = new(0.6549f, 0.66275f, 0.66275f, 1);

    /// <summary>Tint of the clouds through the day.</summary>
    public Picture? customCloudsTint;

    /// <summary>Factor on it.</summary>
    public float cloudsMult = 1;

    /// <summary>The clouds change only while they are this faint.</summary>
    public float changeCloudsMinAlpha = 0.0001f;

    /// <summary>Cloud pictures; at least one.</summary>
    public Picture[] clouds = [];

    /// <summary>The cloud layer.</summary>
    public Transform? cloudsMesh;

    /// <summary>Degrees a second at which it turns.</summary>
    public float cloudsSpeed = 0.333f;

    /// <summary>The dome; its position is the sky's centre.</summary>
    public Transform? clearSkyMesh;

    /// <summary>Factor on the colours of sky and fog.</summary>
    public float clearSkyMult = 1;

    /// <summary>Colour of sunlight through the day.</summary>
    public Picture? sunColorGradient;

    /// <summary>The sun's disc and its light.</summary>
    public Transform? sunBillboard, sunDirectLight;

    /// <summary>The sun's angles at midnight, in degrees.</summary>
    public Vector3 sunStartAngles = new(-90, 270, 0);

    /// <summary>Optional light that mirrors the sun.</summary>
    public Transform? additionalDirectLight;

    /// <summary>Its tint.</summary>
    public Colour additionalTint = Colour.White;

    /// <summary>The moon's disc and its light.</summary>
    public Transform? moonBillboard, moonDirectLight;

    /// <summary>The moon's angles at midnight, in degrees.</summary>
    public Vector3 moonStartAngles = new(90, 0, 0);

    /// <summary>Tint the terrain's grass with the ambient colour.</summary>
    public bool affectTerrain;

    /// <summary>Intensity that lamps keep in full daylight.</summary>
    public float baseFlashlight = 0.25f;

    /// <summary>Parent of the lights that shine only by night.</summary>
    public SceneObject? nightLightsRoot;

    /// <summary>The night, as fractions of a day.</summary>
    public float nightStart = 0.8f, nightEnd = 0.22f;

    /// <summary>The player is in the caves.</summary>
    public bool caves;

    /// <summary>Light and fog in the caves.</summary>
    public Colour cavesAmbientColor, cavesFogColor;

    // Run-time state that other components use.

    public DayNightSounds? soundsScript;

    public Colour currentLightColor, currentAmbientLight, currentFogColor;

    public int day = 1;

    /// <summary>Whether the quality settings allow lamps, and their shadows.</summary>
    public bool moreLights, moreShadows;

    protected override void OnCreate()
    {
        LevelStatus.skySystem = this;
        soundsScript = Find.First<DayNightSounds>();
        if (setRandomTimeOnStart)
            time = Dice.Range(randomTimeMin, randomTimeMax);
        BuildSky();
        SetTime(time);
    }

    protected override void OnFrame()
    {
        AdvanceClock();
        ColourAir();
        MoveClouds();
        MoveSun();
        MoveMoon();
        CheckNightLights();
        DecideLampQuality();
    }

    void IChecked.Check(DataCheck check)
    {
        Entity?[] parts = [clearSkyMesh, cloudsMesh, sunDirectLight, sunBillboard, moonDirectLight, moonBillboard];
        Entity?[] gradients = [customAmbientLight, noSunAmbientLight, customCloudsTint, sunColorGradient];
        if (!parts.Concat(gradients).All(part => part.Exists()) || clouds.Length == 0)
            check.Error("a sky needs its dome, clouds, sun, moon and gradients: extend the template \"sky\"");
        if (dayInterval <= 0)
            check.Error("a day must last longer than 0 seconds", nameof(dayInterval));
    }
}
