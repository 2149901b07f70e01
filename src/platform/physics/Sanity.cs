namespace Vantrel.Platform;

/// <summary>Keeps NaN and infinity out of the simulation, where one would spread to everything it touched.</summary>
internal static class Sanity
{
    public static bool Refuses(Component target, Vector3 value, string what)
    {
        if (float.IsFinite(value.LengthSquared()))
            return false;
        Log.Error($"A {what} that is not finite was refused.", target);
        return true;
    }

    public static bool Refuses(Component target, float value, string what) => Refuses(target, new Vector3(value), what);
}
