/*
 * Queues each call to the advert service and answers it from BeginFrame, which has to run for
 * anything to happen. A placement goes from the cards, read on initialising, to the loaded set and
 * then to the single advert on show. BeginFrame watches that advert first, so the answers that its
 * ending queues go out in the same pass.
 */
namespace Vantrel.Platform;

/// <summary>Provides adverts with no network: each is a card from level data that any key, click or touch dismisses.</summary>
internal sealed class LocalAdverts(ContentLibrary content)
{
    private readonly Queue<(object Listener, Action Answer)> requests = [];
    private readonly HashSet<string> loaded = [];
    private AdvertCards? cards;
    private Showing? showing;

    public void Initialise(string gameId, bool testMode, IAdvertServiceListener listener) => Later(listener, () =>
    {
        if (string.IsNullOrWhiteSpace(gameId))
        {
            listener.OnAdvertsFailed(AdvertError.NoGameId, "no game identifier is set");
            return;
        }
        if (testMode)
            Log.Info("Adverts are in test mode.");
        // A second call keeps the cards that the first one read.
        cards ??= content.Settings<AdvertCards>(AdvertCards.File);
        listener.OnAdvertsInitialised();
    });

    public void Load(string placement, IAdvertLoadListener listener) => Later(listener, () =>
    {
        if (cards is null)
        {
            listener.OnAdvertLoadFailed(placement, AdvertError.NotInitialised, "the service is not initialised");
        }
        else if (!cards.placements.GetValueOrDefault(placement).Exists())
        {
            listener.OnAdvertLoadFailed(placement, AdvertError.UnknownPlacement, $"{AdvertCards.File} has no card for it");
        }
        else
        {
            loaded.Add(placement);
            listener.OnAdvertLoaded(placement);
        }
    });

    public void Show(string placement, IAdvertShowListener listener) => Later(listener, () =>
    {
        // Tested before the load is used up, so a placement refused here stays loaded.
        if (showing is not null)
        {
            listener.OnAdvertShowFailed(placement, AdvertError.AlreadyShowing, "another advert is showing");
        }
        else if (!loaded.Remove(placement))
        {
            listener.OnAdvertShowFailed(placement, AdvertError.NotLoaded, "it has not been loaded");
        }
        else
        {
            // The load is used up by now, so another showing needs another load. The cards cannot
            // be null, as Load adds a placement only once they are read.
            var card = cards!.placements[placement].Instantiate();
            card.KeepAcrossLoads();
            showing = new Showing(placement, listener, card, Clock.UnscaledNow);
            listener.OnAdvertStarted(placement);
        }
    });

    public void BeginFrame()
    {
        if (showing is not null)
            Watch(showing, cards!);
        // The count is taken once, so a request that an answer makes, such as Load from
        // OnAdvertsInitialised, waits for the next call. A destroyed component's request is
        // dropped whole, its work included.
        for (var due = requests.Count; due > 0; due--)
        {
            var (listener, answer) = requests.Dequeue();
            if (listener is not Component component)
                answer();
            else if (component.Exists())
                component.Guard(static (_, answer) => answer(), answer);
        }
    }

    private void Later(object listener, Action answer) => requests.Enqueue((listener, answer));

    private void Watch(Showing advert, AdvertCards timing)
    {
        // With the defaults of 1 and 6 seconds, a press at 0.5 does nothing, one at 3 skips, and
        // at 6 the advert completes even if something is pressed in that frame.
        var shown = Clock.UnscaledNow - advert.Start;
        if (!advert.Card.Exists())
            End(advert, AdvertEnding.Failed, clicked: false);
        else if (shown >= timing.duration)
            End(advert, AdvertEnding.Completed, clicked: false);
        else if (shown >= timing.skippableAfter && (Controls.AnyKeyPressed || Pointer.Pressed))
            End(advert, AdvertEnding.Skipped, Pointer.Pressed);
    }

    private void End(Showing advert, AdvertEnding ending, bool clicked)
    {
        showing = null;
        advert.Card.Destroy();
        // The click is queued ahead of the ending, so the listener hears of them in that order; a
        // key press brings the ending alone.
        if (clicked)
            Later(advert.Listener, () => advert.Listener.OnAdvertClicked(advert.Placement));
        Later(advert.Listener, () => advert.Listener.OnAdvertEnded(advert.Placement, ending));
    }

    private sealed record Showing(string Placement, IAdvertShowListener Listener, SceneObject Card, float Start);
}
