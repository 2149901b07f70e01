/*
 * Follows one showing from its start, or its refusal, to the way it ended, with any click between.
 */
namespace Vantrel.Platform;

public enum AdvertEnding
{
    Skipped,
    Completed,
    Failed,
}

public interface IAdvertShowListener
{
    void OnAdvertShowFailed(string placement, AdvertError error, string message);

    void OnAdvertStarted(string placement);

    void OnAdvertClicked(string placement);

    void OnAdvertEnded(string placement, AdvertEnding ending);
}
