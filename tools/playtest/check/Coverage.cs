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
        var metadata = file.GetMetadataReader();
        var added = new List<Type>();
        for (var row = 1; row <= metadata.GetTableRowCount(TableIndex.MethodSpec); row++)
        {
            var handle = MetadataTokens.MethodSpecificationHandle(row);
            var method = metadata.GetMethodSpecification(handle).Method;
            if (method.Kind == HandleKind.MemberReference
                && metadata.StringComparer.Equals(metadata.GetMemberReference((MemberReferenceHandle)method).Name, nameof(SceneObject.Add)))
                added.AddRange(ArgumentsOf(assembly, MetadataTokens.GetToken(handle)));
        }
        return added;
    }

    private static Type[] ArgumentsOf(Assembly assembly, int token)
    {
        try
        {
            return assembly.ManifestModule.ResolveMethod(token)!.GetGenericArguments();
        }
        catch (Exception exception) when (exception is ArgumentException or BadImageFormatException)
        {
            // A call from within another generic method names no type of its own.
            return [];
        }
    }
}
