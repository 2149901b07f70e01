namespace Quelbrand;

/// <summary>A wall switch that the player flips by walking into it.</summary>
public sealed class LightToggle : Component
{
    /// <summary>The lamp's light.</summary>
    public Light? lightToToggle;

    /// <summary>Switches that go off when this one goes on.</summary>
    public LightToggle?[] lighstToDisable = [];

    /// <summary>The part of the lamp that glows.</summary>
    public Visual? emissiveMesh;

    /// <summary>Its materials while the lamp is on, and off.</summary>
    public Material?[] emissiveMat = [null], originalMat = [null];

    /// <summary>Played by this object's sound source.</summary>
    public Sound? onSound, offSound;

    /// <summary>The lamp is dark while the player is in another AI zone; 0 is every zone.</summary>
    public int aiZone;

    /// <summary>A lamp with a zone casts shadows when the quality settings allow.</summary>
    public bool manageShadows;

    /// <summary>Switched on, whether or not it is held dark.</summary>
    private bool switched;

    /// <summary>Held dark, because the player is in another zone.</summary>
    private bool busy;

    private bool Shines => lightToToggle.Exists() && lightToToggle.Enabled;

    private bool IsPlayerAway => aiZone != 0 && aiZone != LevelStatus.aiZone;

    public void ToggleLight()
    {
        Set(!Shines && !busy);
        if (Get<SoundSource>() is { } source)
        {
            (source.Clip, source.Pitch) = (switched ? onSound : offSound, 1);
            source.Play();
        }
        foreach (var other in lighstToDisable)
        {
            if (switched && other.Exists())
                other.Set(false);
        }
    }

    protected override void OnEnable() => Run(CheckOnEnable());

    protected override void OnDisable() => Glow(false);

    protected override void OnFrame()
    {
        if (aiZone == 0 || !lightToToggle.Exists())
            return;
        if (busy != IsPlayerAway)
        {
            busy = !busy;
            Show(switched && !busy);
        }
        if (manageShadows)
            Lamplight.UpdateShadows(lightToToggle);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<Player>().Exists())
            ToggleLight();
    }

    private Steps CheckOnEnable()
    {
        yield return Wait.Frame;
        busy = IsPlayerAway;
        Set(Shines && !busy);
    }

    private void Set(bool on) => Show(switched = on);

    private void Show(bool on)
    {
        lightToToggle.Enable(on);
        Glow(on);
    }

    private void Glow(bool on)
    {
        if (emissiveMesh.Exists())
            emissiveMesh.Materials = on ? emissiveMat : originalMat;
    }
}
