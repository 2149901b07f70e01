namespace Quelbrand;

/// <summary>Mixes between calm music and fight music.</summary>
[RunsEarly(3)]
public sealed partial class BackgroundMusic : Component
{
    /// <summary>Fight music of the main and the alternate player.</summary>
    public Sound[] fightMusic = [], alternateFightMusic = [];

    /// <summary>Plays it.</summary>
    public SoundSource? fightMusicSource;

    /// <summary>Calm music of the main and the alternate player.</summary>
    public Sound[] backMusic = [], alternateBackMusic = [];

    /// <summary>Plays it.</summary>
    public SoundSource? backMusicSource;

    /// <summary>Seconds over which a volume changes.</summary>
    public float mixTime = 2;

    /// <summary>Seconds between one music's end and the other's start.</summary>
    public float mixInterval = 1;

    /// <summary>Plays of a clip before another is drawn; 0 keeps it until the mood changes.</summary>
    public int repeatTimes;

    // Run-time state that other components use.

    /// <summary>Full volume of each music.</summary>
    public float origFightVolume = 1, origBackVolume = 1;

    /// <summary>Silences both.</summary>
    public bool pause;
}
