/*
 * Walks the parser's events by recursive descent and makes a tree of nodes that remember their
 * file and line. `Read` is the way in: it makes a reader for one text, and turns parser failures
 * into content errors that name a line. `ReadNode` handles one value and calls `ReadItems` or
 * `ReadEntries` for nested ones, which call it back with a greater depth.
 */
using YamlDotNet.Core;
using YamlDotNet.Core.Events;

namespace Vantrel.Platform;

/// <summary>Reads YAML text into <see cref="DataNode"/>s.</summary>
internal sealed class YamlReader
{
    private const int DeepestNesting = 100;

    private readonly string file;
    private readonly Parser parser;
    private readonly Dictionary<AnchorName, DataNode> anchors = [];

    private YamlReader(string file, string text) => (this.file, parser) = (file, new Parser(new StringReader(text)));

    private int Line => (int)(parser.Current?.Start.Line ?? 1);

    public static DataNode Read(string file, string text)
    {
        var reader = new YamlReader(file, text);
        try
        {
            return reader.ReadDocument();
        }
        catch (Exception exception) when (exception is not ContentException)
        {
            // On some broken input the parser throws other exceptions than its own.
            if (exception is YamlException && exception.Message.Contains("tab", StringComparison.Ordinal) && IndentedByTab(text) is { } tabbed)
                throw new DataNode(file, tabbed).Error("broken YAML: a tab in the indentation; indent with spaces");
            // Exceptions other than the parser's own carry no position, so the line of the event
            // last reached stands in.
            var line = exception is YamlException yaml ? (int)yaml.Start.Line : reader.Line;
            throw new DataNode(file, line).Error($"broken YAML: {exception.Message}");
        }
    }

    /// <summary>The first line indented by a tab, which the parser reports at the start of what it was reading.</summary>
    private static int? IndentedByTab(string text)
    {
        var lines = text.ReplaceLineEndings("\n").Split('\n');
        // Counts from 0, hence the 1 added below: a tab after two spaces on the third line is
        // found at 2 and given as 3.
        var found = Array.FindIndex(lines, line => line.TakeWhile(char.IsWhiteSpace).Contains('\t'));
        return found < 0 ? null : found + 1;
    }

    private DataNode ReadDocument()
    {
        parser.Consume<StreamStart>();
        // A text without a document gives a node with no value, not an error.
        if (!parser.TryConsume<DocumentStart>(out _))
            return new DataNode(file, 1);
        var root = ReadNode(0);
        parser.Consume<DocumentEnd>();
        // A second document in the same text fails here.
        parser.Consume<StreamEnd>();
        return root;
    }

    private DataNode ReadNode(int depth)
    {
        // Reading is recursive, and running out of stack would end the process instead of raising
        // an error that can be reported.
        if (depth > DeepestNesting)
            throw new DataNode(file, Line).Error("the nesting is too deep");
        // An alias gives the very node that was anchored, not a copy, so its errors name the
        // anchor's line.
        if (parser.TryConsume<AnchorAlias>(out var alias))
            return anchors.GetValueOrDefault(alias.Value)
                ?? throw new DataNode(file, (int)alias.Start.Line).Error($"no anchor \"{alias.Value}\" above");

        var start = parser.Consume<NodeEvent>();
        var line = (int)start.Start.Line;
        // Only unquoted text can mean no value: null does, while "null" in quotes is text.
        var node = start switch
        {
            Scalar { Style: ScalarStyle.Plain, Value: "" or "~" or "null" } => new DataNode(file, line),
            Scalar scalar => new DataNode(file, line) { Text = scalar.Value },
            SequenceStart => new DataNode(file, line) { Items = ReadItems(depth + 1) },
            _ => new DataNode(file, line) { Entries = ReadEntries(depth + 1) },
        };
        // Noted only once the node is complete, so an alias inside its own anchor is refused and
        // the tree cannot contain itself. An anchor used again replaces the earlier one for the
        // aliases below it.
        if (!start.Anchor.IsEmpty)
            anchors[start.Anchor] = node;
        return node;
    }

    private List<DataNode> ReadItems(int depth)
    {
        var items = new List<DataNode>();
        while (!parser.TryConsume<SequenceEnd>(out _))
            items.Add(ReadNode(depth));
        return items;
    }

    private List<(DataNode, DataNode)> ReadEntries(int depth)
    {
        var entries = new List<(DataNode, DataNode)>();
        var keys = new HashSet<string>();
        while (!parser.TryConsume<MappingEnd>(out _))
        {
            var key = ReadNode(depth);
            // Compares the exact text: "name" and "Name" may both stand, but quoting a key does
            // not make it a different one.
            if (!keys.Add(key.AsText()))
                throw key.Error($"\"{key.Text}\" is written twice");
            entries.Add((key, ReadNode(depth)));
        }
        return entries;
    }
}
