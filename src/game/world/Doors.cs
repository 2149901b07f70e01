namespace Quelbrand;

/// <summary>A door of one or two leaves.</summary>
public sealed partial class Doors : Component
{
    /// <summary>The leaves, each with a collider; either may be missing.</summary>
    public Transform? doorL, doorR;

    /// <summary>Open leaves can be walked through.</summary>
    public bool isTriggerWhenOpened;

    /// <summary>Degrees each leaf swings about its own z axis.</summary>
    public float rotateAngle = 120;

    /// <summary>Seconds of a swing.</summary>
    public float rotateTime = 1;

    /// <summary>Sounds of the two swings.</summary>
    public Sound? openSound, closeSound;

    /// <summary>Walking up to it opens it.</summary>
    public bool useTrigger;

    /// <summary>It opens when the level starts: always, or in endless runs.</summary>
    public bool openOnLevelStart, openInEndlessMode;

    /// <summary>It separates indoors from outdoors.</summary>
    public bool affectAmbience;

    /// <summary>It is closed; changes at the end of a swing.</summary>
    public bool closed = true;
}
