namespace Vantrel.Platform;

/// <summary>What holds for all bodies and colliders. See <see cref="Casts"/> for asking where they are.</summary>
public static class Physics
{
    /// <summary>In metres a second, each second.</summary>
    public static Vector3 Gravity => new(0, -9.81f, 0);

    /// <summary>
    /// Lets two colliders pass through each other unnoticed, or undoes that. It covers contacts, triggers and capsule moves, not casts,
    /// and lasts while either is switched off and on. Does nothing when either is none.
    /// </summary>
    public static void Ignore(Collider? first, Collider? second, bool ignore = true)
    {
        if (!first.Exists() || !second.Exists() || first == second || first.Ignores(second) == ignore)
            return;
        Note(first, second, ignore);
        Note(second, first, ignore);
    }

    /// <summary>Whether two colliders have been told to ignore each other.</summary>
    public static bool IsIgnored(Collider first, Collider second) => first.Ignores(second);

    private static void Note(Collider collider, Collider other, bool ignore)
    {
        collider.Ignore(other, ignore);
        if (collider.IsLoose)
            collider.Body!.ForgetContacts();
    }
}
