namespace Vantrel.Platform;

/// <summary>
/// A number that varies along straight lines between keys and holds its ends. Level data writes <c>[[time, value], ...]</c> or one number.
/// </summary>
public sealed class Curve(params (float Time, float Value)[] keys) : IDataValue<Curve>
{
    public static Curve Constant(float value) => new((0f, value));

    /// <summary>The value at <paramref name="time"/>; 0 without keys.</summary>
    public float At(float time)
    {
        if (keys.Length == 0)
            return 0f;
        var (from, to, blend) = Keyframes.Around<float>(keys, time);
        return Maths.Lerp(from, to, blend);
    }

    static Curve IDataValue<Curve>.Read(DataNode node) => new(Keyframes.Read(node, node.Items is null, value => value.AsNumber()));
}
