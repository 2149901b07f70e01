using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Vantrel.Playtest;

/// <summary>Finds the game's components that nothing would ever put on an object.</summary>
internal sealed class Coverage
{
    private readonly HashSet<Type> held = [];

    public IEnumerable<string> Errors => Launch.ComponentTypes.Except(held).Except(AddedByCode(Launch.Game))
        .Select(type => $"{type.Name} is in no scene or template, and no code adds it");

    public void Note(Component component) => held.Add(component.GetType());

    /// <summary>The type arguments of the assembly's calls of <see cref="SceneObject.Add{T}"/>.</summary>
    private static List<Type> AddedByCode(Assembly assembly)
    {
        using var file = new PEReader(File.OpenRead(assembly.Location));
        var instantiations = file.GetMetadataReader().GetTableRowCount(TableIndex.MethodSpec);
        return [.. Enumerable.Range(1, instantiations)
            .Select(row => Resolved(assembly, MetadataTokens.GetToken(MetadataTokens.EntityHandle(TableIndex.MethodSpec, row))))
            .Where(method => method is { Name: nameof(SceneObject.Add) } && method.DeclaringType == typeof(SceneObject))
            .SelectMany(method => method!.GetGenericArguments())];
    }

    private static MethodBase? Resolved(Assembly assembly, int token)
    {
        try
        {
            return assembly.ManifestModule.ResolveMethod(token);
        }
        catch (Exception exception) when (exception is ArgumentException or BadImageFormatException)
        {
            // A call from within another generic method names no type of its own.
            return null;
        }
    }
}
