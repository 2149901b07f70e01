namespace Quelbrand;

/// <summary>Shows one of several objects, drawn anew each time it is enabled.</summary>
public sealed class RandomActivator : Component
{
    /// <summary>The choice.</summary>
    public SceneObject?[] objects = [];

    protected override void OnEnable()
    {
        var chosen = Dice.Range(0, objects.Length);
        for (var i = 0; i < objects.Length; i++)
            objects[i].Switch(i == chosen);
    }
}
