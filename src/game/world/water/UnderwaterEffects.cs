namespace Quelbrand;

/// <summary>Keeps the level's water height, and changes look and sound when the camera crosses it.</summary>
public sealed class UnderwaterEffects : Component
{
    public const float UsualColliderHeight = 0.02f;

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
    public float colliderHeight = UsualColliderHeight;

    // Run-time state that other components use.

    /// <summary>The camera is under water; set it wrong to have the look applied anew.</summary>
    public bool belowWater = true;

    /// <summary>The fog's density above the water: the scene's own.</summary>
    public float aDensity = 0.008f;

    private Colour aColor = Colour.White;
    private FogFalloff aMode;
    private Transform? currCamera;
    private SoundSource? currAudio;
    private Camera[] cams = [];

    /// <summary>Follows another camera, and applies the whole state to it in the next frame.</summary>
    public void SwitchCamera(Transform newCamera)
    {
        if (currAudio.Exists())
            currAudio.Stop();
        (currCamera, currAudio) = (newCamera, newCamera.Get<SoundSource>());
        cams = newCamera.GetAllBelow<Camera>(includeInactive: true);
        belowWater = waterLevel < newCamera.Position.Y;
    }

    protected override void OnCreate()
    {
        aDensity = Atmosphere.FogDensity;
        aColor = Atmosphere.FogColour;
        aMode = Atmosphere.FogFalloff;
    }

    protected override void OnFrame()
    {
        if (!currCamera.Exists() && LevelStatus.currCamera.Exists())
            SwitchCamera(LevelStatus.currCamera);

        // With nobody to look, the level is lit and heard as from above the water.
        var height = currCamera.Exists() ? currCamera.Position.Y : float.PositiveInfinity;
        if (belowWater ? height > waterLevel : height < waterLevel)
            Apply(!belowWater);
    }

    private static void SwitchEffects(Camera camera, string[] names, bool on)
    {
        foreach (var name in names)
        {
            if (camera.Get(name) is { } effect)
                effect.Enabled = on && GameStatus.enableEffects;
        }
    }

    private void Apply(bool below)
    {
        belowWater = below;
        PlayAmbience(below ? uAudio : aAudio);
        aAudioObject.Switch(!below);
        ApplyFog(LevelStatus.skySystem);
        if (LevelStatus.skySystem.Exists() && LevelStatus.skySystem.soundsScript.Exists())
            LevelStatus.skySystem.soundsScript.SetInHouseEffect();
        foreach (var camera in cams)
        {
            SwitchEffects(camera, underwaterEffects, below);
            SwitchEffects(camera, disableEffects, !below);
        }
        if (waterSurface.Exists() && underwaterSurface.Exists())
            (waterSurface.Enabled, underwaterSurface.Enabled) = (!below, below);
    }

    private void PlayAmbience(Sound? clip)
    {
        if (!currAudio.Exists())
            return;
        currAudio.Stop();
        if (!clip.Exists())
            return;
        (currAudio.Clip, currAudio.loop) = (clip, true);
        currAudio.Play();
    }

    private void ApplyFog(MobileSkySystem? sky)
    {
        Atmosphere.FogFalloff = belowWater ? FogFalloff.ExponentialSquared : aMode;
        Atmosphere.FogDensity = belowWater ? uDensity : aDensity;
        if (sky.Exists())
            Atmosphere.FogColour = belowWater ? sky.currentAmbientLight * uColor : sky.currentFogColor;
        else
            Atmosphere.FogColour = belowWater ? uColor : aColor;
    }
}
