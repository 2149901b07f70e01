/*
 * Turns the shape of a node into a glTF mesh, and adds a skin when its corners are bound to bones.
 * AddMesh drops slivers, gathers the joints and groups the faces by material, and
 * DescribePrimitive writes each group to the shared buffer. Meshes, skins and materials are
 * referred to by their place in the lists kept here, so entries may only be appended. The nodes
 * have to be registered first, because joints are looked up among them by name.
 */
using System.Text.Json.Nodes;
using static Vantrel.Art.GltfBuffer;

namespace Vantrel.Art;

internal sealed partial class GltfWriter
{
    /// <summary>
    /// A bevelled Solids.Box repeats points in its end caps, and triangles between equal points
    /// have no area to take a normal from; this limit drops them.
    /// </summary>
    private const float SmallestFace = 1e-9f;
    private const float GlassOpacity = 0.35f;

    private readonly JsonArray meshes = [];
    private readonly JsonArray skins = [];
    private readonly List<Paint> materials = [];

    // Corner colours do not tint what a glTF material emits, so each glowing colour is a material of its own.
    private static Paint MaterialOf(Face face) => face.Paint.Finish == Finish.Glow ? face.Paint : new Paint(Vector3.One, face.Paint.Finish);

    private static JsonObject DescribeMaterial(Paint paint)
    {
        var surface = new JsonObject { ["metallicFactor"] = 0, ["roughnessFactor"] = paint.Finish == Finish.Glass ? 0.1f : 0.9f };
        var json = new JsonObject { ["name"] = paint.Finish.ToString().ToLowerInvariant(), ["pbrMetallicRoughness"] = surface };
        switch (paint.Finish)
        {
            case Finish.Foliage:
                json["doubleSided"] = true;
                break;
            case Finish.Glass:
                json["alphaMode"] = "BLEND";
                surface["baseColorFactor"] = Numbers(1, 1, 1, GlassOpacity);
                break;
            case Finish.Glow:
                json["emissiveFactor"] = Numbers(paint.Linear);
                // Corner colours multiply the base colour, so this grey keeps the lit part dim
                // beside the emission.
                surface["baseColorFactor"] = Numbers(0.2f, 0.2f, 0.2f, 1);
                break;
        }

        return json;
    }

    /// <summary>
    /// Packs the place of Bone into the lowest byte and that of Other into the next: places 2 and 5
    /// give 2 + 5 * 256 = 1282. Each place must therefore stay below 256.
    /// </summary>
    private static uint JointsOf(Binding binding, List<string> joints) =>
        (uint)(joints.IndexOf(binding.Bone) | (binding.Other is null ? 0 : joints.IndexOf(binding.Other) << 8));

    // A joint may be named only once a vertex, and never with no weight.
    private static Binding Simplified(Binding? given) => given switch
    {
        null => throw new InvalidOperationException("A skinned shape has a corner that is bound to no bone."),
        { Other: { } other, Share: >= 1 } => new Binding(other),
        { Other: { } other, Share: > 0 } binding when other != binding.Bone => binding,
        { } binding => new Binding(binding.Bone),
    };

    private void AddMesh(Node node, JsonObject json)
    {
        var faces = node.Shape!.Where(face => face.Area > SmallestFace).ToList();
        var joints = JointsMoving(faces);
        JsonArray primitives =
            [.. faces.GroupBy(MaterialOf).OrderBy(group => group.Key.Finish).Select(group => DescribePrimitive(group, joints))];
        json["mesh"] = meshes.Count;
        meshes.Add(new JsonObject { ["name"] = node.Name, ["primitives"] = primitives });
        if (joints.Count > 0)
        {
            json["skin"] = skins.Count;
            skins.Add(DescribeSkin(joints));
        }
    }

    /// <summary>
    /// Corners without a binding add nothing, so an unbound shape gives an empty list and gets no
    /// skin.
    /// </summary>
    private List<string> JointsMoving(List<Face> faces) =>
    [
        .. faces.SelectMany(face => new[] { face.A.Binding, face.B.Binding, face.C.Binding })
            .SelectMany(binding => new[] { binding?.Bone, binding?.Other })
            .OfType<string>().Distinct().OrderBy(IndexOf),
    ];

    private JsonObject DescribeSkin(List<string> joints)
    {
        // Takes a corner from model space to the joint's own space: for an unturned, unscaled
        // joint at height 1, a corner at height 1.5 lands at 0.5. The fourth column is set
        // outright because inversion can leave rounding errors there, and glTF wants exactly 0, 0,
        // 0, 1.
        Matrix4x4 Unposed(string joint) =>
            Matrix4x4.Invert(nodes[IndexOf(joint)].World, out var inverse) ? inverse with { M14 = 0, M24 = 0, M34 = 0, M44 = 1 } : default;
        return new JsonObject
        {
            ["joints"] = new JsonArray([.. joints.Select(joint => (JsonNode)IndexOf(joint))]),
            ["inverseBindMatrices"] = buffer.Matrices([.. joints.Select(Unposed)]),
        };
    }

    private JsonObject DescribePrimitive(IGrouping<Paint, Face> faces, List<string> joints)
    {
        var uses = faces.SelectMany(face => new[] { face.A, face.B, face.C }.Select(corner => (Corner: corner, face.Normal))).ToList();
        // Corners merge only where their normals match too, which keeps edges hard. The two
        // triangles of an evenly painted flat square go from six uses to four vertices.
        var vertices = uses.Distinct().ToList();
        var numbers = vertices.Index().ToDictionary(entry => entry.Item, entry => entry.Index);
        var attributes = new JsonObject
        {
            ["POSITION"] = buffer.Positions([.. vertices.Select(vertex => vertex.Corner.Position)]),
            ["NORMAL"] = buffer.Attribute([.. vertices.Select(vertex => vertex.Normal)]),
            ["COLOR_0"] = buffer.Attribute([.. vertices.Select(vertex => vertex.Corner.Paint.Linear)]),
        };
        if (joints.Count > 0)
        {
            // One bound corner makes the whole shape skinned, so Simplified throws if another
            // corner has no binding.
            var bindings = vertices.ConvertAll(vertex => Simplified(vertex.Corner.Binding));
            attributes["JOINTS_0"] = buffer.Joints([.. bindings.Select(binding => JointsOf(binding, joints))]);
            attributes["WEIGHTS_0"] =
                buffer.Attribute([.. bindings.Select(binding => new Vector4(1 - binding.Share, binding.Share, 0, 0))]);
        }

        if (!materials.Contains(faces.Key))
        {
            materials.Add(faces.Key);
        }

        var indices = buffer.Indices([.. uses.Select(use => numbers[use])]);
        return new JsonObject { ["attributes"] = attributes, ["indices"] = indices, ["material"] = materials.IndexOf(faces.Key) };
    }
}
