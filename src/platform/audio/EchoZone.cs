namespace Vantrel.Platform;

/// <summary>The kinds of surroundings that colour what is heard.</summary>
public enum EchoPreset
{
    Off = 0,
    Room = 3,
    StoneCorridor = 14,
    Underwater = 23,
}

/// <summary>A sphere in which the listener hears reverberation. Where several overlap, the strongest holds.</summary>
public sealed class EchoZone : Component
{
    /// <summary>The surroundings it imitates.</summary>
    public EchoPreset preset;

    /// <summary>Metres within which the effect is full.</summary>
    public float innerRadius = 10;

    /// <summary>Metres at which the effect has faded out.</summary>
    public float outerRadius = 15;

    internal float StrengthAt(Vector3 point)
    {
        var distance = Vector3.Distance(point, Transform.Position);
        return distance <= innerRadius ? 1 : distance >= outerRadius ? 0 : (outerRadius - distance) / (outerRadius - innerRadius);
    }

    protected override void OnEnable() => World.Mixer.Zones.Add(this);

    protected override void OnDisable() => World.Mixer.Zones.Remove(this);
}
