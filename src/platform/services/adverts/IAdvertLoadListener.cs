/*
 * Receives the outcome of one load request, either success or failure.
 */
namespace Vantrel.Platform;

public interface IAdvertLoadListener
{
    void OnAdvertLoaded(string placement);

    void OnAdvertLoadFailed(string placement, AdvertError error, string message);
}
