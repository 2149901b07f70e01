/*
 * Turns a loaded glTF scene into a Model mirrored in x. Read flattens the node trees into one list
 * and sends each node through a single reader: ReadNode gets its mesh from ReadMesh, which hands
 * each primitive to AddPrimitive and each new material to ReadMaterial. That reader remembers the
 * meshes and materials it has made, so nodes of one file share them. Parents and joints are kept
 * as positions in the flattened list, so its order must hold while nodes are read.
 */
using Gltf = SharpGLTF.Schema2;

namespace Vantrel.Platform;

/// <summary>Reads the nodes, meshes and materials of a glTF file.</summary>
internal sealed class ModelReader
{
    /// <summary>
    /// MeshRig reads a joint's index from one byte, so 255 is the highest that fits.
    /// </summary>
    private const int MostBones = 256;

    private static readonly Vector3 Mirror = new(-1f, 1f, 1f);

    /// <summary>
    /// The skin is part of the key because the mesh's rig is built from that skin's matrices.
    /// </summary>
    private readonly Dictionary<(Gltf.Mesh, Gltf.Skin?), Mesh> meshes = [];
    private readonly Dictionary<int, Material> materials = [];

    public static Model Read(AssetFile file)
    {
        var root = GltfFile.Load(file, strict: true);
        var tops = (root.DefaultScene ?? root.LogicalScenes.ElementAtOrDefault(0))?.VisualChildren ?? [];
        // Each node precedes its descendants, as Model.BuildUnder looks up a parent's transform
        // while it builds the child.
        var nodes = tops.SelectMany(WithDescendants).ToList();
        var reader = new ModelReader();
        return new Model([.. nodes.Select(node => reader.ReadNode(node, nodes))], isAnimated: root.LogicalAnimations.Count > 0);
    }

    private static IEnumerable<Gltf.Node> WithDescendants(Gltf.Node node) => node.VisualChildren.SelectMany(WithDescendants).Prepend(node);

    private static Vector4 ToScreen(Vector4 linear) => new(ToScreen(linear.X), ToScreen(linear.Y), ToScreen(linear.Z), linear.W);

    /// <summary>
    /// The sRGB curve, straight near black: 0.5 becomes about 0.735. Alpha does not go through it.
    /// </summary>
    private static float ToScreen(float linear) => linear <= 0.0031308f ? linear * 12.92f : 1.055f * MathF.Pow(linear, 1f / 2.4f) - 0.055f;

    private static void AddPrimitive(MeshBuilder mesh, Gltf.MeshPrimitive primitive, Gltf.Skin? skin)
    {
        var isSkinned = skin is not null;
        var positions = primitive.GetVertexAccessor("POSITION")?.AsVector3Array() ?? throw new InvalidDataException("a mesh has no points");
        var normals = primitive.GetVertexAccessor("NORMAL")?.AsVector3Array();
        var uvs = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
        var colours = primitive.GetVertexAccessor("COLOR_0")?.AsColorArray();
        var joints = primitive.GetVertexAccessor("JOINTS_0")?.AsVector4Array();
        var weights = primitive.GetVertexAccessor("WEIGHTS_0")?.AsVector4Array();
        // The highest index in any of the four slots, even one whose weight is zero; 0 if there
        // are no joints.
        var farthest = joints?.Select(tie => MathF.Max(MathF.Max(tie.X, tie.Y), MathF.Max(tie.Z, tie.W))).DefaultIfEmpty().Max() ?? 0f;
        if (skin is not null && farthest >= skin.JointsCount)
        {
            throw new InvalidDataException(
                $"mesh \"{primitive.LogicalParent.Name}\" is tied to joint {farthest} of skin \"{skin.Name}\", "
                + $"which has {skin.JointsCount}");
        }

        int Add(int vertex, Vector3 normal)
        {
            var colour = colours is null ? uint.MaxValue : MeshBuilder.Pack(ToScreen(colours[vertex]));
            var index = mesh.AddVertex(positions[vertex] * Mirror, normal * Mirror, uvs?[vertex] ?? default, colour);
            // Dividing by 255 lets the packing used for colours store a joint's index as a byte:
            // 51 goes in as 0.2. A vertex without weights follows its first joint fully.
            if (isSkinned)
                mesh.Tie(MeshBuilder.Pack((joints?[vertex] ?? default) / 255f), weights?[vertex] ?? Vector4.UnitX);
            return index;
        }

        // Vertices go in once, in the file's order, so triangles can share them through this
        // array. ToArray makes that happen before the first triangle.
        var added = normals?.Select((normal, vertex) => Add(vertex, normal)).ToArray();
        foreach (var (a, b, c) in primitive.GetTriangleIndices())
        {
            // Mirroring turns a triangle inside out, so its corners change places. A mesh without normals is flat shaded.
            if (added is not null)
            {
                // Corners (0,0,0), (1,0,0), (0,1,0) face +z; mirrored and swapped they are
                // (0,0,0), (0,1,0), (-1,0,0), which still face +z.
                mesh.AddTriangle(added[a], added[c], added[b]);
                continue;
            }
            // Taken from the unmirrored corners in the file's order, since Add mirrors the normal
            // itself.
            var normal = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]).Normalized;
            mesh.AddTriangle(Add(a, normal), Add(c, normal), Add(b, normal));
        }
    }

    private ModelNode ReadNode(Gltf.Node node, List<Gltf.Node> all)
    {
        var pose = node.LocalTransform.GetDecomposed();
        // A mirror in x keeps turns about x and reverses those about y and z.
        var rotation = new Quaternion(pose.Rotation.X, -pose.Rotation.Y, -pose.Rotation.Z, pose.Rotation.W).Normalized;
        int[] bones = [.. node.Skin?.Joints.Select(joint => all.IndexOf(joint)) ?? []];
        if (bones.Length > MostBones)
            throw new InvalidDataException($"skin \"{node.Skin!.Name}\" has {bones.Length} joints, and the game takes at most {MostBones}");
        // With no joint missing, FirstOrDefault yields (0, 0), whose item is not negative, so
        // nothing is thrown.
        if (bones.Index().FirstOrDefault(bone => bone.Item < 0) is (var missing, < 0))
        {
            throw new InvalidDataException(
                $"joint \"{node.Skin!.Joints[missing].Name}\" of skin \"{node.Skin.Name}\" is not in the scene: "
                + "every joint must be a node of it");
        }
        var mesh = node.Mesh is null ? null : ReadMesh(node.Mesh, node.Skin);
        // A top node has no parent to find, so IndexOf gives the -1 that ModelNode expects.
        return new ModelNode(node.Name ?? $"Node{node.LogicalIndex}", all.IndexOf(node.VisualParent), pose.Translation * Mirror, rotation,
            pose.Scale, mesh, bones);
    }

    private Mesh ReadMesh(Gltf.Mesh source, Gltf.Skin? skin)
    {
        if (meshes.TryGetValue((source, skin), out var mesh))
            return mesh;
        var builder = new MeshBuilder();
        foreach (var primitive in source.Primitives)
        {
            AddPrimitive(builder, primitive, skin);
            // Primitives without a material share one plain material under -1.
            var key = primitive.Material?.LogicalIndex ?? -1;
            if (!materials.TryGetValue(key, out var material))
                materials[key] = material = primitive.Material is null ? new Material() : ReadMaterial(primitive.Material);
            builder.EndPart(material);
        }
        mesh = builder.Build();
        if (skin is not null)
        {
            var mirror = Matrix4x4.CreateScale(Mirror);
            // The rig measures the built mesh's points and joints, so Build comes first. Those
            // points are already mirrored: the first mirror undoes that for the file's matrix, and
            // the last mirrors the result.
            mesh.Rig = new MeshRig(mesh,
                [.. Enumerable.Range(0, skin.JointsCount).Select(joint => mirror * skin.GetJoint(joint).InverseBindMatrix * mirror)]);
        }
        mesh.Outward = MeshPieces.OutwardOf(mesh);
        return meshes[(source, skin)] = mesh;
    }

    private Material ReadMaterial(Gltf.Material source)
    {
        var title = source.Name ?? "";
        var (surface, glow) = (source.FindChannel("BaseColor"), source.FindChannel("Emissive"));
        var isSeeThrough = source.Alpha == Gltf.AlphaMode.BLEND || title.Equals("glass", StringComparison.OrdinalIgnoreCase);
        var isFoliage = title.StartsWith("foliage", StringComparison.OrdinalIgnoreCase);
        // A roughness texture is not read and counts as fully rough. Gloss falls to 0 from a
        // roughness of about 0.71 upwards; 0.5 gives 0.3.
        var roughness = source.FindChannel("MetallicRoughness") is { Texture: null } finish ? finish.GetFactor("RoughnessFactor") : 1f;
        return new Material
        {
            Name = title,
            shader = source.Unlit ? MaterialShader.Unlit : isFoliage ? MaterialShader.Foliage : MaterialShader.Lit,
            blend = isSeeThrough ? MaterialBlend.Alpha : source.Alpha == Gltf.AlphaMode.MASK ? MaterialBlend.Cutout : MaterialBlend.Opaque,
            colour = new Colour(ToScreen(surface?.Color ?? Vector4.One)),
            picture = surface?.Texture?.PrimaryImage is { } image ? Picture.Decode(image.Content.Content.Span) : null,

            // A map of what glows cannot be followed, and without it the whole surface would.
            emission = glow is { Texture: null } plain ? new Colour(ToScreen(plain.Color)) : Colour.Black,
            gloss = Math.Max(1f - roughness * 1.4f, 0f),
            twoSided = source.DoubleSided,
        };
    }
}
