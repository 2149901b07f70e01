namespace Quelbrand;

/// <summary>Dresses a character by keeping one of each set of alternative parts. A pooled copy keeps its look.</summary>
public sealed class RandomCharacter : Component
{
    /// <summary>The alternatives, all active to begin with.</summary>
    public SceneObject?[] faces = [], hairs = [], tops = [], pants = [], shoes = [];

    private SceneObject?[] rejected = [];

    protected override void OnStart()
    {
        rejected = [.. AllButOne(faces), .. AllButOne(hairs), .. AllButOne(tops), .. AllButOne(pants), .. AllButOne(shoes)];
        rejected.Switch(false);
    }

    protected override void OnEnable() => rejected.Switch(false);

    private static IEnumerable<SceneObject?> AllButOne(SceneObject?[] parts)
    {
        var kept = Dice.Range(0, parts.Length);
        return parts.Where((_, index) => index != kept);
    }
}
