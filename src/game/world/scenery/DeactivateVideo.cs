namespace Quelbrand;

/// <summary>A screen that plays its film and its sound only near the camera.</summary>
public sealed class DeactivateVideo : Component
{
    /// <summary>The screen from afar, and from near.</summary>
    public Material? lQMaterial, hQMaterial;

    /// <summary>Metres within which it plays.</summary>
    public float activeDistance = 5;

    /// <summary>Seconds between checks.</summary>
    public float updateInterval = 1;

    /// <summary>Check at once instead of starting dark.</summary>
    public bool checkOnEnable;

    private Visual? thisRenderer;
    private MoviePlayer? vplayer;
    private SoundSource? au;

    /// <summary>The state last applied; none since it was enabled.</summary>
    private bool? hq;

    public void StartChecking()
    {
        hq = null;
        DistancePoll.Start(this, CheckLOD, Show, checkOnEnable, updateInterval);
    }

    public void CheckLOD()
    {
        if (Viewer.DistanceTo(Transform.Position) is { } distance)
            Show(distance < activeDistance);
    }

    protected override void OnCreate()
    {
        thisRenderer = Get<Visual>();
        vplayer = Get<MoviePlayer>();
        au = Get<SoundSource>();
        if (vplayer.Exists())
            vplayer.playOnActivation = false;
        if (au.Exists())
            au.playOnActivation = false;
    }

    protected override void OnEnable() => StartChecking();

    protected override void OnDisable() => CancelCalls();

    private void Show(bool near)
    {
        if (hq == near)
            return;
        hq = near;
        if (thisRenderer.Exists())
            thisRenderer.Material = near ? hQMaterial : lQMaterial;
        au.KeepPlaying(near);
        if (!vplayer.Exists())
            return;
        if (near)
            vplayer.Play();
        else
            vplayer.Pause();
    }
}
