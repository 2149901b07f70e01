/*
 * Checks the reading of glTF files whose contents vary widely: links to other files, required
 * extensions, quantized points and skins. Each test writes small models as JSON into a content
 * folder, loads a scene that uses them through Launch, and then compares the reported errors or
 * the resulting meshes in full. The content folder lies inside a second temporary folder, so a
 * test can place a real file just beyond its edge. Base64 and TriangleModel supply the data and
 * the JSON, and the byte lengths in the JSON must agree with the arrays they describe.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;

namespace Vantrel.Tests;

/// <summary>Models from other hands: what they may name beside them, the extensions they need, and how their skins are laid out.</summary>
public sealed class ModelFileTests : IDisposable
{
    /// <summary>
    /// Nine floats, 36 bytes, which is the buffer length that TriangleModel states.
    /// </summary>
    private static readonly string Triangle = Base64<float>([0, 0, 0, 1, 0, 0, 0, 1, 0]);
    private static readonly string Inline = $"data:application/octet-stream;base64,{Triangle}";

    private readonly string outside = Directory.CreateTempSubdirectory().FullName;
    private readonly string folder;

    /// <summary>
    /// The content folder is a child of the outer one, so deleting the outer one in Dispose clears
    /// both.
    /// </summary>
    public ModelFileTests() => folder = Directory.CreateDirectory(Path.Combine(outside, "content")).FullName;

    public void Dispose() => Directory.Delete(outside, recursive: true);

    /// <summary>
    /// Relative to content/models, the first two climb to the outer folder, and the third does the
    /// same once its escaped dots are decoded. The rest are absolute paths, a file address, a web
    /// address and a path with a drive letter.
    /// </summary>
    public static TheoryData<string> Strays =>
    [
        "../../secret.bin", "../models/../../secret.bin", "%2E%2E/%2E%2E/secret.bin", "/etc/hostname", "file:///etc/hostname",
        "http://example.com/tri.bin", "C:/secret.bin",
    ];

    [Theory]
    [MemberData(nameof(Strays))]
    public void A_model_that_names_a_file_outside_the_content_folder_is_refused_with_its_name_and_the_name(string uri)
    {
        // A real file with a good triangle lies where the climbing names lead, so those models
        // would load if the names were followed, and the error cannot come from a missing file.
        File.WriteAllBytes(Path.Combine(outside, "secret.bin"), Convert.FromBase64String(Triangle));
        Write("models/stray.gltf", TriangleModel(uri));
        // The buffer is inline and sound here, so only the name of the image can be at fault.
        Write("models/image.gltf", TriangleModel(Inline, images: $$"""[{ "uri": "{{uri}}" }]"""));

        using var world = Launch("A: { model: models/stray.gltf }\nB: { model: models/image.gltf }\nC: { model: models/stray.gltf }");

        // The message quotes the name as the model writes it, with escapes left as they are.
        string Expected(string model) =>
            $"models/{model}.gltf: \"{uri}\" is not within the content folder, where all that a model names must be";
        // Objects A and C use the same model, yet it is reported once, and the errors come in the
        // order of the scene.
        Assert.Equal([Expected("stray"), Expected("image")], world.TakeErrors());
    }

    [Fact]
    public void A_model_reads_the_files_it_names_within_the_content_folder_and_says_which_one_is_missing()
    {
        Directory.CreateDirectory(Path.Combine(folder, "models/parts"));
        // The file's name has a space, which the models write as %20, so they load only if names
        // are decoded.
        File.WriteAllBytes(Path.Combine(folder, "models/parts/a tri.bin"), Convert.FromBase64String(Triangle));
        Write("models/beside.gltf", TriangleModel("parts/a%20tri.bin"));
        // From models/trees this climbs one folder and comes down in models/parts. Going up is
        // allowed as long as the path ends within the content folder.
        Write("models/trees/up.gltf", TriangleModel("../parts/./a%20tri.bin"));
        Write("models/lost.gltf", TriangleModel("parts/gone.bin"));

        using var world = Launch("A: { model: models/beside.gltf }\nB: { model: models/trees/up.gltf }\nC: { model: models/lost.gltf }");

        // The missing file is named by its path from the content folder, not as the model writes
        // it.
        Assert.Equal(["models/lost.gltf: there is no file \"models/parts/gone.bin\" for it"], world.TakeErrors());
        Assert.All(["A", "B"], name => Assert.Equal(3, world[name].GetBelow<MeshVisual>()!.Mesh!.Positions.Length));
    }

    [Theory]
    [InlineData("KHR_draco_mesh_compression",
        "its meshes are compressed with Draco (KHR_draco_mesh_compression), which the game does not read: "
            + "export it without mesh compression")]
    [InlineData("EXT_meshopt_compression",
        "its data is compressed with meshopt (EXT_meshopt_compression), which the game does not read: export it without compression")]
    [InlineData("EXT_texture_avif",
        "its pictures are AVIF (EXT_texture_avif), which the game does not read: export them as PNG, JPEG or WebP")]
    [InlineData("EXT_made_up", "it needs the glTF extension EXT_made_up, which the game does not read: export it without that extension")]
    public void An_extension_that_the_game_does_not_read_is_named_once_however_many_lines_name_the_file(string extension, string words)
    {
        var model = JsonNode.Parse(TriangleModel(Inline))!;
        // The quantization extension is required as well, but the game reads it, so the message
        // must name only the other one.
        model["extensionsUsed"] = new JsonArray(extension, "KHR_mesh_quantization");
        model["extensionsRequired"] = new JsonArray(extension, "KHR_mesh_quantization");
        Write("models/packed.gltf", model.ToJsonString());

        // Four references to one file, a model and three clips, must still give a single error.
        using var world = Launch("""
            A: { model: models/packed.gltf }
            B: { components: { ClipPlayer: { clip: models/packed.gltf#Walk } } }
            C: { components: { ClipPlayer: { clips: [models/packed.gltf#Run, models/packed.gltf#Walk] } } }
            """);

        Assert.Equal([$"models/packed.gltf: {words}"], world.TakeErrors());
    }

    [Fact]
    public void A_quantized_model_is_read_at_the_size_it_was_made()
    {
        // Each point is three signed bytes and a fourth to pad it to the stride of 4, which makes
        // 12 bytes for three points.
        var points = Base64<sbyte>([0, 0, 0, 0, 127, 0, 0, 0, 0, 127, 0, 0]);
        Write("models/small.gltf", $$"""
            { "asset": { "version": "2.0" }, "extensionsUsed": ["KHR_mesh_quantization"], "extensionsRequired": ["KHR_mesh_quantization"],
              "scenes": [{ "nodes": [0] }], "nodes": [{ "mesh": 0, "scale": [2, 2, 2] }],
              "meshes": [{ "primitives": [{ "attributes": { "POSITION": 0 } }] }],
              "accessors": [{ "bufferView": 0, "componentType": 5120, "normalized": true, "count": 3, "type": "VEC3",
                              "min": [0, 0, 0], "max": [127, 127, 0] }],
              "bufferViews": [{ "buffer": 0, "byteLength": 12, "byteStride": 4 }],
              "buffers": [{ "byteLength": 12, "uri": "data:application/octet-stream;base64,{{points}}" }] }
            """);
        using var world = Launch("A: { model: models/small.gltf }");
        Assert.Empty(world.TakeErrors());
        // Normalized, 127 stands for 1, and the node's scale makes it 2. Mirroring in x then puts
        // the box from -2 to 0. Without normalizing it would reach 254.
        Assert.Equal(new Aabb(new(-2, 0, 0), new(0, 2, 0)), world.World.Content.Load<Mesh>("models/small.gltf")!.Bounds);
    }

    /// <summary>
    /// A skinned triangle whose joints lie in two trees at the top of the scene, as a tool leaves them when it flattens the tree; the
    /// validator takes it. Its points are halved and its inverse binds double them, as a tool that quantizes leaves a skin.
    /// </summary>
    [Theory]
    [InlineData("[0, 1, 2]", 1, "")]
    [InlineData("[0, 1]", 1, "joint \"Chest\" of skin \"Skin\" is not in the scene: every joint must be a node of it")]
    [InlineData("[0, 1, 2]", 5, "mesh \"Body\" is tied to joint 5 of skin \"Skin\", which has 3")]
    public void A_skin_whose_joints_are_not_under_one_node_is_read_if_the_game_can_follow_them(string tops, byte lastJoint, string error)
    {
        // The offsets in the JSON follow this order: points at 0 (36 bytes), joints at 36 (12),
        // weights at 48 (48) and three matrices at 96 (192), 288 in all. Each point hangs wholly
        // on one joint: the first on 0, the second on 1, the third on lastJoint. The matrices are
        // stored by column, so the last four numbers are the move: -1, -1.5 and -0.5 undo the
        // heights of Hips, Chest and Thigh, the last being 1 - 0.5.
        var buffer = MemoryMarshal.AsBytes<float>([0, 0, 0, 1, 0, 0, 0, 1, 0]).ToArray()
            .Concat(new byte[] { 0, 0, 0, 0, 1, 0, 0, 0, lastJoint, 0, 0, 0 })
            .Concat(MemoryMarshal.AsBytes<float>([1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0]).ToArray())
            .Concat(MemoryMarshal.AsBytes<float>([2, 0, 0, 0, 0, 2, 0, 0, 0, 0, 2, 0, 0, -1, 0, 1]).ToArray())
            .Concat(MemoryMarshal.AsBytes<float>([2, 0, 0, 0, 0, 2, 0, 0, 0, 0, 2, 0, 0, -1.5f, 0, 1]).ToArray())
            .Concat(MemoryMarshal.AsBytes<float>([2, 0, 0, 0, 0, 2, 0, 0, 0, 0, 2, 0, 0, -0.5f, 0, 1]).ToArray());
        Write("models/flat.gltf", $$"""
            { "asset": { "version": "2.0" }, "scenes": [{ "nodes": {{tops}} }],
              "nodes": [{ "name": "Body", "mesh": 0, "skin": 0 }, { "name": "Hips", "translation": [0, 1, 0], "children": [3] },
                        { "name": "Chest", "translation": [0, 1.5, 0] }, { "name": "Thigh", "translation": [0, -0.5, 0] }],
              "skins": [{ "name": "Skin", "joints": [1, 2, 3], "inverseBindMatrices": 3 }],
              "meshes": [{ "name": "Body", "primitives": [{ "attributes": { "POSITION": 0, "JOINTS_0": 1, "WEIGHTS_0": 2 } }] }],
              "accessors": [{ "bufferView": 0, "componentType": 5126, "count": 3, "type": "VEC3", "min": [0, 0, 0], "max": [1, 1, 0] },
                            { "bufferView": 1, "componentType": 5121, "count": 3, "type": "VEC4" },
                            { "bufferView": 2, "componentType": 5126, "count": 3, "type": "VEC4" },
                            { "bufferView": 3, "componentType": 5126, "count": 3, "type": "MAT4" }],
              "bufferViews": [{ "buffer": 0, "byteLength": 36 }, { "buffer": 0, "byteOffset": 36, "byteLength": 12 },
                              { "buffer": 0, "byteOffset": 48, "byteLength": 48 }, { "buffer": 0, "byteOffset": 96, "byteLength": 192 }],
              "buffers": [{ "byteLength": 288, "uri": "data:application/octet-stream;base64,{{Convert.ToBase64String([.. buffer])}}" }] }
            """);

        using var world = Launch("Figure: { model: models/flat.gltf }");

        // An empty error marks the case that must load. In the others no figure is there to look
        // at, so the test ends after the message.
        if (error != "")
        {
            Assert.Equal($"scenes/Test.yaml:2: \"models/flat.gltf\" cannot be read as a Model: {error}", Assert.Single(world.TakeErrors()));
            return;
        }
        Assert.Empty(world.TakeErrors());
        var skin = world["Figure/Body"].Get<SkinnedVisual>()!;
        // The bones follow the order of the skin's joint list, 1, 2, 3, and not the order of the
        // tree, where Thigh lies under Hips.
        Assert.Equal([world["Figure/Hips"].Transform, world["Figure/Chest"].Transform, world["Figure/Hips/Thigh"].Transform], skin.bones);
        Assert.True(skin.IsSkinned);
        // The mesh keeps the halved points, mirrored in x. Posed, each joint cancels the move in
        // its inverse bind and leaves the doubling, so the box grows from 1 to 2 on each side.
        Assert.Equal(new Aabb(new(-1, 0, 0), new(0, 1, 0)), skin.Mesh!.Bounds);
        Assert.Equal(new Aabb(new(-2, 0, 0), new(0, 2, 0)), skin.PosedBounds);
    }

    /// <summary>
    /// Takes the bytes as they lie in memory, which on a little-endian machine is the order that
    /// glTF asks for.
    /// </summary>
    private static string Base64<T>(T[] values) where T : struct => Convert.ToBase64String(MemoryMarshal.AsBytes<T>(values));

    /// <summary>
    /// Puts uri and images into the JSON as they are, without escaping, so uri may hold no quotes
    /// or backslashes, and images must be a whole JSON array. With null the model has no images
    /// entry.
    /// </summary>
    private static string TriangleModel(string uri, string? images = null) => $$"""
        { "asset": { "version": "2.0" }, "scenes": [{ "nodes": [0] }], "nodes": [{ "mesh": 0 }],
          "meshes": [{ "primitives": [{ "attributes": { "POSITION": 0 } }] }],{{(images is null ? "" : $" \"images\": {images},")}}
          "accessors": [{ "bufferView": 0, "componentType": 5126, "count": 3, "type": "VEC3", "min": [0, 0, 0], "max": [1, 1, 0] }],
          "bufferViews": [{ "buffer": 0, "byteLength": 36 }], "buffers": [{ "byteLength": 36, "uri": "{{uri}}" }] }
        """;

    /// <summary>
    /// The path is relative to the content folder, and any folders it names are made first.
    /// </summary>
    private void Write(string path, string text)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.Combine(folder, path))!);
        File.WriteAllText(Path.Combine(folder, path), text);
    }

    /// <summary>
    /// Loads the scene straight away, so models must be written before the call. Errors are
    /// expected because many cases are meant to fail, and each test takes them and checks them
    /// itself.
    /// </summary>
    private TestWorld Launch(string objects)
    {
        var options = TestWorld.Options(TestWorld.SceneFile(TestWorld.SceneName, objects)) with { ContentFolder = folder };
        var world = new TestWorld(options) { ExpectsErrors = true };
        world.LoadScene(TestWorld.SceneName);
        return world;
    }
}
