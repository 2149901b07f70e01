/*
 * Builds a binary glTF file in memory from a tree of nodes and their clips. Write makes a fresh
 * writer for each call; Describe fills the node list and the buffer and returns the JSON, and Pack
 * joins JSON and buffer into one byte array. Describe has to keep its order: nodes come first,
 * since skins and clips refer to them by index, and the buffer's length is read last, once meshes
 * and clips have written to it.
 */
using System.Text;
using System.Text.Json.Nodes;
using static Vantrel.Art.GltfBuffer;

namespace Vantrel.Art;

/// <summary>Writes nodes, their shapes and their clips as one binary glTF file.</summary>
internal sealed partial class GltfWriter
{
    private readonly GltfBuffer buffer = new();
    private readonly List<(Node Node, Matrix4x4 World, JsonObject Json)> nodes = [];

    private GltfWriter()
    {
    }

    public static byte[] Write(IReadOnlyList<Node> roots, IReadOnlyList<Clip>? clips = null)
    {
        var writer = new GltfWriter();
        // Arguments are evaluated from left to right, so Describe has filled the buffer by the
        // time Bytes is read.
        return Pack(writer.Describe(roots, clips ?? []), writer.buffer.Bytes);
    }

    private static byte[] Pack(JsonObject document, ReadOnlySpan<byte> binary)
    {
        // 12 bytes of file header, and 8 bytes ahead of each of the two chunks.
        const int HeaderBytes = 28;
        var json = Encoding.UTF8.GetBytes(document.ToJsonString());
        // Brings the JSON to a multiple of four bytes, as the format demands: a length of 5 gives
        // 3, and 8 gives 0.
        var padding = -json.Length & 3;
        using var stream = new MemoryStream();
        using var file = new BinaryWriter(stream);
        file.Write("glTF"u8);
        file.Write(2);
        file.Write(HeaderBytes + json.Length + padding + binary.Length);
        file.Write(json.Length + padding);
        file.Write("JSON"u8);
        file.Write(json);
        file.Write("   "u8[..padding]);
        // No padding is added to this chunk, so the buffer has to supply a multiple of four bytes
        // itself.
        file.Write(binary.Length);
        file.Write("BIN\0"u8);
        file.Write(binary);
        return stream.ToArray();
    }

    private JsonObject Describe(IReadOnlyList<Node> roots, IReadOnlyList<Clip> clips)
    {
        // Filling in the scene walks the whole tree, so the node list is complete before the loop
        // below reads it.
        var document = new JsonObject
        {
            ["asset"] = new JsonObject { ["version"] = "2.0", ["generator"] = "Vantrel.Art" },
            ["scene"] = 0,
            ["scenes"] = new JsonArray(new JsonObject { ["nodes"] = AddNodes(roots, Matrix4x4.Identity) }),
        };
        foreach (var (node, _, json) in nodes.Where(entry => entry.Node.Shape is { Count: > 0 }))
        {
            AddMesh(node, json);
        }

        (string Name, JsonArray Items)[] lists =
        [
            ("nodes", [.. nodes.Select(entry => entry.Json)]),
            ("animations", [.. clips.Select(DescribeClip)]),
            ("meshes", meshes),
            ("skins", skins),
            ("materials", [.. materials.Select(DescribeMaterial)]),
            ("accessors", buffer.Accessors),
            ("bufferViews", buffer.Views),
            ("buffers", [new JsonObject { ["byteLength"] = buffer.Bytes.Length }]),
        ];
        // glTF does not allow empty lists, so those are left out.
        foreach (var (name, items) in lists.Where(list => list.Items.Count > 0))
        {
            document[name] = items;
        }

        return document;
    }

    private JsonArray AddNodes(IReadOnlyList<Node> siblings, Matrix4x4 parent) => [.. siblings.Select(node => AddNode(node, parent))];

    private JsonNode AddNode(Node node, Matrix4x4 parent)
    {
        var json = new JsonObject { ["name"] = node.Name };
        // Taken before the children are added, as they lengthen the list: a root with one child,
        // followed by a second root, gives 0, 1 and 2.
        var index = nodes.Count;
        // Vectors are rows in System.Numerics, so the node's own transform stands on the left to
        // apply before its parent's.
        nodes.Add((node, node.Local * parent, json));
        if (node.Position != Vector3.Zero)
        {
            json["translation"] = Numbers(node.Position);
        }

        if (!node.Rotation.IsIdentity)
        {
            var turn = Quaternion.Normalize(node.Rotation);
            json["rotation"] = Numbers(turn.X, turn.Y, turn.Z, turn.W);
        }

        if (node.Scale != Vector3.One)
        {
            json["scale"] = Numbers(node.Scale);
        }

        if (node.Children.Count > 0)
        {
            json["children"] = AddNodes(node.Children, nodes[index].World);
        }

        return index;
    }

    /// <summary>
    /// The first match in depth-first order wins, so a node that a binding or track refers to needs
    /// a name of its own.
    /// </summary>
    private int IndexOf(string name) => nodes.FindIndex(entry => entry.Node.Name == name) is >= 0 and var index
        ? index
        : throw new InvalidOperationException($"The model has no node called {name}.");

    private JsonObject DescribeClip(Clip clip)
    {
        JsonArray channels = [], samplers = [];
        foreach (var track in clip.Tracks)
        {
            (string Path, int? Keys)[] properties =
            [
                ("translation", track.Positions is null ? null : buffer.Keys(track.Positions)),
                ("rotation", track.Rotations is null ? null : buffer.Keys(track.Rotations)),
                ("scale", track.Scales is null ? null : buffer.Keys(track.Scales)),
            ];
            foreach (var (path, keys) in properties.Where(property => property.Keys is not null))
            {
                var target = new JsonObject { ["node"] = IndexOf(track.Node), ["path"] = path };
                channels.Add(new JsonObject { ["sampler"] = samplers.Count, ["target"] = target });
                // The channel has just taken samplers.Count as its index, so the sampler must be
                // added after it.
                samplers.Add(new JsonObject { ["input"] = buffer.Times(track.Times), ["output"] = keys });
            }
        }

        JsonArray events = [.. (clip.Events ?? []).Select(item => new JsonObject { ["time"] = item.Time, ["call"] = item.Call })];
        var extras = new JsonObject { ["loop"] = clip.Loop, ["events"] = events };
        return new JsonObject { ["name"] = clip.Name, ["channels"] = channels, ["samplers"] = samplers, ["extras"] = extras };
    }
}
