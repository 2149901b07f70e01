/*
 * Gives the service's start an outcome, and names the reasons why adverts can fail.
 */
namespace Vantrel.Platform;

public enum AdvertError
{
    NoGameId,
    NotInitialised,
    UnknownPlacement,
    NotLoaded,
    AlreadyShowing,
}

public interface IAdvertServiceListener
{
    void OnAdvertsInitialised();

    void OnAdvertsFailed(AdvertError error, string message);
}
