namespace Quelbrand;

/// <summary>Switches objects that level data may have left out, or that may be gone.</summary>
public static class Switching
{
    public static void Switch(this SceneMember? member, bool active)
    {
        if (member.Exists())
            member.Owner.Active = active;
    }

    public static void Switch(this SceneObject?[] objects, bool active)
    {
        foreach (var sceneObject in objects)
            sceneObject.Switch(active);
    }

    /// <summary>Switches some objects off and then others on.</summary>
    public static void Exchange(SceneObject?[] off, SceneObject?[] on)
    {
        off.Switch(false);
        on.Switch(true);
    }

    /// <summary>Switches a component alone, not its object.</summary>
    public static void Enable(this Component? component, bool enabled)
    {
        if (component.Exists() && component.Enabled != enabled)
            component.Enabled = enabled;
    }
}
