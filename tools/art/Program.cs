using Vantrel.Art;

if (args.Length is < 1 or > 2)
{
    Console.Error.WriteLine("Usage: Vantrel.Art OUTPUT_FOLDER [part of a set's name]");
    return 1;
}

var filter = args.Length == 2 ? args[1] : "";
var sets = typeof(IAssetSet).Assembly.GetTypes()
    .Where(type => type.IsAssignableTo(typeof(IAssetSet)) && !type.IsAbstract)
    .Where(type => type.Name.Contains(filter, StringComparison.OrdinalIgnoreCase))
    .Select(type => (IAssetSet)Activator.CreateInstance(type)!);

// The build stamps its own folder; in any other, what the tool did not make is somebody else's.
var ownsFolder = File.Exists(Path.Combine(args[0], ".stamp"));

Directory.CreateDirectory(args[0]);
using var turn = FolderLock.Take(args[0]);
var output = new Output(args[0]);
Parallel.ForEach(sets, set => set.Make(output));
if (ownsFolder && filter == "")
    output.RemoveStale();
return 0;
