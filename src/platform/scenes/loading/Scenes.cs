namespace Vantrel.Platform;

/// <summary>Why objects are being disabled and destroyed right now.</summary>
public enum Teardown
{
    /// <summary>No scene is going: it is an ordinary deactivation or removal.</summary>
    None,

    /// <summary>A single load is replacing all scenes.</summary>
    SceneChange,

    /// <summary>One scene is being unloaded.</summary>
    Unload,
    Quit,
}

/// <summary>Loads and unloads scenes by name. Changes are carried out one after another, in the order they were asked for.</summary>
public static class Scenes
{
    /// <summary>The scene of the last single load, which new root objects join.</summary>
    public static Scene Active => Set.Active;

    public static Teardown Teardown => Set.Teardown;

    /// <summary>All the scenes are going, for a single load or for good.</summary>
    public static bool IsLeaving => Teardown is Teardown.SceneChange or Teardown.Quit;

    private static SceneSet Set => World.Current.Scenes;

    /// <summary>Whether level data has a scene of this name.</summary>
    public static bool Has(string name) => World.Current.Content.Folder.ScenePath(name) is not null;

    /// <summary>The loaded scene of a name.</summary>
    public static Scene? Named(string name) => Set.Named(name);

    /// <summary>Replaces all loaded scenes. An unknown name is logged and changes nothing.</summary>
    public static SceneChange Load(string name) => Set.Load(name, additive: false);

    /// <summary>Loads a scene on top of the others.</summary>
    public static SceneChange LoadAdditive(string name) => Set.Load(name, additive: true);

    /// <summary>Unloads an added scene; harmless when there is none of that name.</summary>
    public static SceneChange Unload(string name) => Set.Unload(name);
}
