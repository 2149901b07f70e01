namespace Quelbrand;

/// <summary>The ambience of day, night, sea and caves, and the echo indoors.</summary>
public sealed class DayNightSounds : Component
{
    /// <summary>Loops of the day and of the night.</summary>
    public Sound[] daySounds = [], nightSounds = [];

    /// <summary>Play them.</summary>
    public SoundSource? daySoundsSource, nightSoundsSource;

    /// <summary>Seconds of the cross-fade at dawn and dusk.</summary>
    public float mixTime = 30;

    /// <summary>Further sounds, active only outdoors.</summary>
    public SceneObject? otherSounds;

    /// <summary>The loop of the caves.</summary>
    public SoundSource? cavesSoundSource;

    /// <summary>The loop of the sea.</summary>
    public SoundSource? seaSoundSource;

    /// <summary>Map of the sea's loudness; white is loudest.</summary>
    public Picture? seaSoundTexture;

    /// <summary>The world's x and z that this map covers.</summary>
    public Box2 seaMapRectangle;

    /// <summary>The player is indoors.</summary>
    public bool inHouse;

    /// <summary>The player came to the current door from outside.</summary>
    public bool accessedOutside = true;

    /// <summary>Dawn and dusk, as fractions of a day.</summary>
    public float dayStartTime = 0.25f, dayEndTime = 0.75f;

    private float origSeaVolume = 1, origDayVolume = 1, origNightVolume = 1;

    /// <summary>The night's next clip has been drawn, and the day's has not.</summary>
    private bool changed;

    private static bool InCaves => LevelStatus.skySystem.Exists() && LevelStatus.skySystem.caves;

    private static bool UnderWater => LevelStatus.underwaterScript.Exists() && LevelStatus.underwaterScript.belowWater;

    private bool Outdoors => !inHouse && !InCaves && !UnderWater;

    /// <summary>Applies the player's surroundings to the echo and to the further outdoor sounds.</summary>
    public void SetInHouseEffect()
    {
        var player = LevelStatus.player;
        if (player.Exists() && player.camTransform.Exists() && player.camTransform.Get<EchoZone>() is { } inHouseEffect)
        {
            inHouseEffect.preset = UnderWater ? EchoPreset.Underwater
                : InCaves ? EchoPreset.StoneCorridor
                : inHouse ? EchoPreset.Room
                : EchoPreset.Off;
            inHouseEffect.Enabled = true;
        }
        otherSounds.Switch(Outdoors);
    }

    protected override void OnCreate()
    {
        Enabled &= daySoundsSource.Exists() || nightSoundsSource.Exists();
        Prepare(cavesSoundSource, []);
        origSeaVolume = Prepare(seaSoundSource, []);
        origDayVolume = Prepare(daySoundsSource, daySounds);
        origNightVolume = Prepare(nightSoundsSource, nightSounds);
    }

    protected override void OnFrame()
    {
        var sky = LevelStatus.skySystem;
        if (!sky.Exists())
            return;

        var running = Clock.Scale != 0;
        var (sea, day) = (SeaLoudness(), DayWeight(sky));
        cavesSoundSource.KeepPlaying(running && InCaves && !UnderWater);
        Mix(seaSoundSource, sea * origSeaVolume, running && Outdoors);
        Mix(daySoundsSource, (1 - sea) * day * origDayVolume, running && Outdoors);
        Mix(nightSoundsSource, (1 - sea) * (1 - day) * origNightVolume, running && Outdoors);
        ChangeSilentClip(day);
    }

    /// <summary>Sets a loop up, and gives its full volume.</summary>
    private static float Prepare(SoundSource? source, Sound[] clips)
    {
        if (!source.Exists())
            return 1;
        source.TakeOver(loop: true);
        source.MakeBackground();
        source.DrawClip(clips);
        return source.Volume;
    }

    private static void Mix(SoundSource? source, float volume, bool playing)
    {
        if (!source.Exists() || !source.Owner.ActiveInScene)
            return;
        source.Volume = volume;
        source.KeepPlaying(playing);
    }

    private float SeaLoudness()
    {
        var camera = LevelStatus.currCamera;
        if (!seaSoundSource.Exists() || !seaSoundSource.Owner.ActiveInScene || !seaSoundTexture.Exists() || !camera.Exists())
            return 0;

        // The map is mirrored on both axes.
        var across = Maths.InverseLerp(seaMapRectangle.MaxX, seaMapRectangle.X, camera.Position.X);
        var along = Maths.InverseLerp(seaMapRectangle.MaxY, seaMapRectangle.Y, camera.Position.Z);
        return seaSoundTexture.Sample(across, along).Greyscale;
    }

    /// <summary>1 by day and 0 by night, with a ramp of <see cref="mixTime"/> around dawn and dusk.</summary>
    private float DayWeight(MobileSkySystem sky)
    {
        var halfMix = Maths.Ratio(mixTime, 2 * sky.dayInterval);
        if (MathF.Abs(sky.time - dayStartTime) < halfMix)
            return Maths.InverseLerp(-halfMix, halfMix, sky.time - dayStartTime);
        if (MathF.Abs(sky.time - dayEndTime) < halfMix)
            return Maths.InverseLerp(halfMix, -halfMix, sky.time - dayEndTime);
        return sky.time > dayStartTime && sky.time < dayEndTime ? 1 : 0;
    }

    private void ChangeSilentClip(float day)
    {
        if (day != (changed ? 0 : 1))
            return;
        changed = !changed;
        if (changed)
            nightSoundsSource.DrawClip(nightSounds);
        else
            daySoundsSource.DrawClip(daySounds);
    }
}
