namespace Quelbrand;

public sealed partial class GameStatus
{
    /// <summary>Message: whether an advert is ready.</summary>
    public void AdPlayed(bool playable) => isAdPlayable = playable;

    /// <summary>Message: an advert starts or ends. Time stands still while it shows.</summary>
    public void AdShown(bool shown)
    {
        isAdShown = shown;
        Clock.Scale = shown ? 0f : 1f;
        if (shown)
        {
            Pointer.Visible = true;
            return;
        }
        OrientScreen(rotateScreen);
        isAdPlayed = true;
        if (fade)
            Pointer.Visible = false;
    }

    /// <summary>Shows an advert if one is due and ready; one that is only due is asked for.</summary>
    internal bool TryShowAdvert()
    {
        // A new player gets one whole interval in peace.
        if (sessionCounter <= 1 && adsTimer <= 0f)
            adsTimer = Clock.RealNow + adsControl.adsFrequency;
        if (Find.First<AdService>() is not { } service || Clock.RealNow <= adsTimer || adsCounter >= adsControl.adsPerSession)
            return false;
        if (!isAdPlayable)
        {
            service.LoadAd();
            return false;
        }
        service.ShowAd();
        adsCounter++;
        adsTimer = Clock.RealNow + adsControl.adsFrequency;
        return true;
    }
}
