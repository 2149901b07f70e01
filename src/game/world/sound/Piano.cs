namespace Quelbrand;

/// <summary>Plays while the player stands in its trigger volume, and can make everyone around it dance.</summary>
public sealed class Piano : Component
{
    /// <summary>Seconds between calls to dance.</summary>
    private const float CallInterval = 1;

    /// <summary>Dancers wander, so the end is announced this many times as far as the start.</summary>
    private const float ReleaseReach = 10;

    /// <summary>Plays the tune.</summary>
    public SoundSource? source;

    /// <summary>The tune.</summary>
    public Sound? sound;

    /// <summary>The tune makes agents dance, and silences the level's music.</summary>
    public bool controlsDanger;

    /// <summary>Metres within which they dance.</summary>
    public float dangerRadius = 10;

    /// <summary>Layers of the dancers.</summary>
    public LayerSet dangerLayerMask = LayerSet.All;

    private readonly List<Collider> colliders = [];
    private BackgroundMusic? backMusic;
    private float enemyTimer = -1;
    private bool dancing;

    protected override void OnCreate()
    {
        if (!source.Exists() || !sound.Exists())
        {
            Enabled = false;
            return;
        }
        source.TakeOver(loop: true);
        backMusic = Find.First<BackgroundMusic>();
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!Enabled || !source.Exists() || !other.Get<Player>().Exists())
            return;
        source.Clip = sound;
        source.Play();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (source.Exists() && source.Clip == sound && other.Get<Player>().Exists())
            source.Stop();
    }

    protected override void OnFrame()
    {
        if (!source.Exists() || !source.IsPlaying)
        {
            EndDance();
        }
        else if (controlsDanger && Clock.Now >= enemyTimer)
        {
            enemyTimer = Clock.Now + CallInterval;
            Call(dance: true, dangerRadius);
        }
    }

    protected override void OnDisable()
    {
        if (source.Exists())
            source.Stop();
        if (Scenes.Teardown is Teardown.None or Teardown.Unload)
            EndDance();
    }

    private void EndDance()
    {
        if (!dancing)
            return;
        Tell(dance: false);
        Call(dance: false, dangerRadius * ReleaseReach);
        colliders.Clear();
    }

    private void Call(bool dance, float radius)
    {
        dancing = dance;
        colliders.Clear();
        Casts.OverlapSphere((source.Exists() ? source.Transform : Transform).Position, radius, colliders, dangerLayerMask);
        Tell(dance);
        if (backMusic.Exists())
            backMusic.pause = dance;
    }

    private void Tell(bool dance)
    {
        foreach (var collider in colliders)
        {
            if (collider.Exists())
                collider.Send("Dance", dance);
        }
    }
}
