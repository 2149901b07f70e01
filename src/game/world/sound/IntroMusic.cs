namespace Quelbrand;

/// <summary>Music that plays once, through a scene load. An advert or a begun quest cuts it short.</summary>
public sealed class IntroMusic : Component
{
    private SoundSource? au;

    private static bool IsInterrupted => GameStatus.instance.Exists() && (GameStatus.isAdShown || GameStatus.instance.IsAnyQuestActive());

    protected override void OnStart()
    {
        au = Get<SoundSource>();
        if (!au.Exists())
            return;
        au.loop = false;
        au.MakeBackground();
        if (!au.Clip.Exists())
            return;
        Owner.KeepAcrossLoads();
        Run(DestroyGameobject(au.Clip.Length));
    }

    private Steps DestroyGameobject(float remaining)
    {
        for (; remaining > 0 && !IsInterrupted; remaining -= Clock.Delta)
            yield return Wait.Frame;
        Owner.Destroy();
    }
}
