namespace Quelbrand;

/// <summary>A beam that rises and falls, and burns what it cuts.</summary>
public sealed class LaserTrap : Component, IChecked
{
    private const float HitInterval = 0.5f;

    /// <summary>Metres it rises above where it starts.</summary>
    public float height = 2;

    /// <summary>Radians a second of its rise and fall.</summary>
    public float speed = 3;

    /// <summary>The beam's length in metres.</summary>
    public float laserWidth = 10;

    /// <summary>Radians by which it leads other traps.</summary>
    public float timingOffset;

    /// <summary>Its hum.</summary>
    public Sound? workingSound;

    /// <summary>Spawned where it hits.</summary>
    public Template? hitEffect;

    /// <summary>Hit points of each hit; it hits twice a second at most.</summary>
    public float damage = 150;

    /// <summary>Layers it hits.</summary>
    public LayerSet damageLayerMask;

    private Vector3 originalPosition;
    private float lastHitTime;

    public void Check(DataCheck check)
    {
        if (damageLayerMask == LayerSet.None && check.InScene)
            check.Error("A laser with no damageLayerMask never hits.", nameof(damageLayerMask));
    }

    protected override void OnStart()
    {
        originalPosition = Transform.Position;
        Get<LineVisual>()?.SetPoint(1, Vector3.Forward * laserWidth);
        if (workingSound.Exists() && Get<SoundSource>() is { } hum)
        {
            (hum.Clip, hum.loop) = (workingSound, true);
            hum.Play();
        }
    }

    protected override void OnFrame()
    {
        var lift = Vector3.Up * ((MathF.Sin(Clock.Now * speed + timingOffset) + 1) * height * 0.5f);
        Transform.Position = originalPosition + lift;
        if (Clock.Now <= lastHitTime || !Casts.Ray(Transform.Position, Transform.Forward, out var hit, laserWidth, damageLayerMask))
            return;

        if (hitEffect.Exists())
            Spawner.Spawn(hitEffect, hit.Point, Quaternion.Identity);
        hit.Collider.SendUp("ApplyDamage", new DamageInfo(damage, lift, DamageType.Strike, false, null));
        lastHitTime = Clock.Now + HitInterval;
    }
}
