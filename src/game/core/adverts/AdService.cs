namespace Quelbrand;

/// <summary>Keeps one advert loaded for the loader to show between levels, and tells the game state about it.</summary>
public sealed class AdService : Component, IAdvertServiceListener, IAdvertLoadListener, IAdvertShowListener
{
    /// <summary>The game's identifier at the advertising service; without one there are no adverts.</summary>
    public string gameId = "";

    /// <summary>The placement that is shown.</summary>
    public string myPlacementId = "LevelLoading";

    /// <summary>Starts the service in its test mode.</summary>
    public bool testMode;

    private bool initialized, playable;

    public void LoadAd()
    {
        if (!initialized || playable)
            return;
        Log.Info($"Loading Ad: {myPlacementId}");
        Adverts.Load(myPlacementId, this);
    }

    public void ShowAd()
    {
        if (!playable)
            return;
        Log.Info($"Showing Ad: {myPlacementId}");
        Adverts.Show(myPlacementId, this);
    }

    public void OnAdvertsInitialised()
    {
        Log.Info("The advertising service is initialised.");
        initialized = true;
        LoadAd();
    }

    public void OnAdvertsFailed(AdvertError error, string message) =>
        Log.Info($"The advertising service is not initialised: {error} - {message}");

    public void OnAdvertLoaded(string placement)
    {
        if (placement == myPlacementId)
            SetPlayable(true);
    }

    public void OnAdvertLoadFailed(string placement, AdvertError error, string message)
    {
        Log.Info($"Error loading Ad Unit: {placement} - {error} - {message}");
        SetPlayable(false);
    }

    public void OnAdvertShowFailed(string placement, AdvertError error, string message)
    {
        Log.Info($"Error showing Ad Unit {placement}: {error} - {message}");
        SetPlayable(false);
        LoadAd();
    }

    public void OnAdvertStarted(string placement)
    {
        Log.Info($"Ad started: {placement}");
        if (placement != myPlacementId)
            return;
        TellGame(nameof(GameStatus.AdShown), true);
        SetPlayable(false);
    }

    public void OnAdvertClicked(string placement) => Log.Info($"Ad clicked: {placement}");

    public void OnAdvertEnded(string placement, AdvertEnding ending)
    {
        if (placement != myPlacementId)
            return;
        TellGame(nameof(GameStatus.AdShown), false);
        LoadAd();
        if (ending == AdvertEnding.Failed)
            Log.Warn("The ad did not finish due to an error.");
    }

    protected override void OnCreate()
    {
        // The main menu brings a copy along each time, and the loader might ask one that has not heard of the last showing.
        if (Find.First<AdService>() != this)
        {
            Owner.Destroy();
            return;
        }
        Name = nameof(AdService);
        Owner.KeepAcrossLoads();
        Adverts.Initialise(gameId, testMode, this);
    }

    private static void TellGame(string message, bool value)
    {
        if (GameStatus.instance.Exists())
            GameStatus.instance.Send(message, value);
    }

    private void SetPlayable(bool value)
    {
        playable = value;
        TellGame(nameof(GameStatus.AdPlayed), value);
    }
}
