namespace Vantrel.Platform;

/// <summary>The rules' one source of chance; a launch's seed decides every draw.</summary>
public static class Dice
{
    /// <summary>A number from 0 to 1.</summary>
    public static float Value => World.Current.Random.NextSingle();

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>.</summary>
    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>
    /// A whole number from <paramref name="min"/> up to, but not, <paramref name="max"/>; an empty range gives its bottom.
    /// </summary>
    public static int Range(int min, int max) => max <= min ? min : World.Current.Random.Next(min, max);

    /// <summary>One of the items, or none from an empty list.</summary>
    public static T? Pick<T>(IReadOnlyList<T> items) => items.Count == 0 ? default : items[Range(0, items.Count)];

    /// <summary>A direction, each as likely as any other.</summary>
    public static Vector3 OnSphere()
    {
        var height = Range(-1f, 1f);
        var (sine, cosine) = MathF.SinCos(Value * MathF.Tau);
        var radius = MathF.Sqrt(1f - height * height);
        return new(cosine * radius, height, sine * radius);
    }

    /// <summary>A point in the ball of radius 1, each as likely as any other.</summary>
    public static Vector3 InSphere() => OnSphere() * MathF.Cbrt(Value);
}
