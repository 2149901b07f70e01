namespace Quelbrand;

/// <summary>How the components that hide far scenery begin.</summary>
internal static class DistancePoll
{
    /// <summary>Starts from the far state, or else with a check as soon as there is a camera, and then checks at intervals.</summary>
    public static void Start(Component host, Action check, Action<bool> setNear, bool checkAtOnce, float interval)
    {
        if (checkAtOnce)
            host.Run(Poll.WhenReady(check));
        else
            setNear(false);
        Poll.Start(host, check, interval);
    }
}
