namespace Quelbrand;

/// <summary>The ambience of day, night, sea and caves, and the echo indoors.</summary>
public sealed partial class DayNightSounds : Component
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
}
