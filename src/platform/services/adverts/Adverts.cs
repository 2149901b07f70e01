namespace Vantrel.Platform;

/// <summary>Full-screen adverts between levels. Listeners are answered in a later frame, whatever the time scale.</summary>
public static class Adverts
{
    /// <summary>Starts the service. Without a game identifier it fails, and no advert is ever shown.</summary>
    public static void Initialise(string gameId, bool testMode, IAdvertServiceListener listener) =>
        World.Current.Adverts.Initialise(gameId, testMode, listener);

    /// <summary>Gets an advert ready for one showing.</summary>
    public static void Load(string placement, IAdvertLoadListener listener) => World.Current.Adverts.Load(placement, listener);

    /// <summary>Shows a loaded advert until the player dismisses it or its time is up.</summary>
    public static void Show(string placement, IAdvertShowListener listener) => World.Current.Adverts.Show(placement, listener);
}
