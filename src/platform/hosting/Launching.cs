using System.Reflection;

namespace Vantrel.Platform.Hosting;

/// <summary>What a host does as the program starts and after each load, so that play does not stall.</summary>
public static class Launching
{
    /// <summary>Where the level data is: beside the program, or in the tree that it was built in.</summary>
    public static string LocateContent() => ContentFolder.Locate();

    /// <summary>The folder where the system keeps a program's saves and options.</summary>
    public static string UserFolder(string program) => StoreState.UserFolder(program);

    /// <summary>Why saves and options cannot be kept in a folder, in one line; none when they can.</summary>
    public static string? RefusalOfDataFolder(string folder) => StoreFile.Refusal(folder);

    /// <summary>Begins, on spare processors, compiling the game's components and finding the messages they hear.</summary>
    public static void Precompile(Assembly game) => Precompiler.Start(game);

    /// <summary>Begins reading the first scene, and then the rest, on spare processors.</summary>
    public static Task ReadAheadFrom(LaunchOptions options, string scene) => Platform.ReadAhead.StartWith(options, scene);

    /// <summary>Begins reading, on spare processors, what the scenes will need.</summary>
    public static Task ReadAhead(LaunchOptions options) => Platform.ReadAhead.Start(options);

    /// <summary>Leaves the processors to the load that is under way.</summary>
    public static void StopReadingAhead() => Platform.ReadAhead.Stop();

    /// <summary>The sounds that the components of the loaded scenes name.</summary>
    public static IReadOnlySet<Sound> SoundsNamedBy(IEnumerable<Component> components) =>
        NamedAssets.Of<Sound>(components.Where(component => component.Owner.Scene is not null));

    /// <summary>Readies the handlers of each message that the game or the components' data may send.</summary>
    public static void ReadyMessages(IReadOnlyCollection<Component> components)
    {
        var named = NamedAssets.TextsOf(components);
        ExpectedMessages.Ready(components, name => Precompiler.Names(name) || named.Contains(name));
    }
}
