/*
 * Writes one glTF file of short clips into a temporary folder and launches test worlds that play
 * it. The constructor describes the clips first, which fills two shared lists with key data, and
 * then writes those lists out as the file's buffer and accessors. Launch sets a figure with the
 * given components in a scene beside a graph file and returns a world for the caller to dispose.
 * CallLog sits on that figure and records the events that clips send.
 */
using System.Text.Json;

namespace Vantrel.Tests;

/// <summary>A content folder with one glTF file of tiny clips, and launches that put a stick figure under them.</summary>
public sealed class AnimatedBody : IDisposable
{
    /// <summary>
    /// A name's position here is its glTF node index, which Clip looks up. The nodes are written
    /// flat, so the scene in Launch supplies the hierarchy and must use the same names.
    /// </summary>
    private static readonly string[] Nodes = ["Root", "Hips", "Spine", "Leg"];

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory();
    private readonly List<float> numbers = [];
    private readonly List<object> accessors = [];

    public AnimatedBody()
    {
        // Sine and cosine of 45 degrees, which makes (0, -eighth, 0, eighth) a quarter turn about
        // Y in the one second of Turn.
        var eighth = MathF.Sqrt(0.5f);
        object[] animations =
        [
            Clip("Idle", loop: true, Held("Spine", 0, 4), Held("Leg", 0, 4)),
            Clip("Walk", loop: true, Moving(1, 0, 2), Held("Spine", 1, 1), Held("Leg", 1, 1)),
            Clip("Run", loop: true, Moving(0.5f, 0, 3), Held("Spine", 2, 0.5f), Held("Leg", 2, 0.5f)),
            Clip("Strafe", loop: true, Moving(1, -1.5f, 0)),
            Clip("Turn", loop: true, new Keys("Root", "rotation", [0, 1], [0, 0, 0, 1, 0, -eighth, 0, eighth])),
            Clip("Wave", loop: false, Rising("Spine"), Rising("Leg")),
            Clip("Kinds", loop: false,
                new Keys("Hips", "translation", [0, 1, 2], [1, 0, 0, 2, 0, 0, 3, 0, 0], "STEP"),
                new Keys("Spine", "translation", [0, 2], [0, 0, 0, 0, 0, 0, 0, 4, 0, 0, 0, 0, 0, 1, 0, 0, 0, 0], "CUBICSPLINE"),
                new Keys("Leg", "rotation", [0, 2], [0, 0, 0, 1, 0, -0.8660254f, 0, -0.5f])),
        ];
        // The keys are copied here, so the clips must have been built before: later ones would get
        // accessors that point past the buffer.
        var bytes = System.Runtime.InteropServices.MemoryMarshal.AsBytes(numbers.ToArray().AsSpan());
        var uri = "data:application/octet-stream;base64," + Convert.ToBase64String(bytes);
        File.WriteAllText(Path.Combine(folder.FullName, "body.gltf"), JsonSerializer.Serialize(new
        {
            asset = new { version = "2.0" },
            nodes = Nodes.Select(name => new { name }),
            buffers = new[] { new { byteLength = bytes.Length, uri } },
            bufferViews = new[] { new { buffer = 0, byteLength = bytes.Length } },
            accessors,
            animations,
        }));
    }

    public void Dispose() => folder.Delete(recursive: true);

    /// <summary>A launch with a figure "Body" of these components, before its first frame has moved anything.</summary>
    internal TestWorld Launch(string components, string graph = "", string others = "")
    {
        var scene = TestWorld.SceneFile(TestWorld.SceneName, $$"""
            Body:
              active: false
              components: { CallLog: {}, {{components}} }
              children:
                Root:
                  children:
                    Hips:
                      children:
                        Leg: { position: [0, -1, 0] }
                        Spine:
                          children:
                            Arm:
                              children:
                                Elbow: { position: [0.3, -0.1, 0], children: { LeftHand: { position: [0.3, 0.1, 0] } } }
            {{others}}
            """);
        var options = TestWorld.Options(scene, ("graph.yaml", "clips: body.gltf\n" + graph));
        var world = new TestWorld(options with { ContentFolder = folder.FullName }) { ExpectsErrors = true };
        world.LoadScene(TestWorld.SceneName);
        world["Body"].Active = true;
        return world;
    }

    private static Keys Held(string node, float height, float seconds) =>
        new(node, "translation", [0, seconds], [0, height, 0, 0, height, 0]);

    private static Keys Rising(string node) => new(node, "translation", [0, 1], [0, 10, 0, 0, 20, 0]);

    private static Keys Moving(float seconds, float x, float z) => new("Root", "translation", [0, seconds], [0, 0, 0, x, 0, z]);

    /// <summary>
    /// ToArray runs Accessor for the samplers at once; left lazy, they would add keys during
    /// serialisation, after the buffer was copied. Channel i points at sampler i, so both follow
    /// the order of the tracks.
    /// </summary>
    private object Clip(string name, bool loop, params Keys[] tracks) => new
    {
        name,
        extras = new { loop, events = new[] { new { time = 0.25f, call = "Mark" } } },
        channels = tracks.Select((keys, i) =>
            new { sampler = i, target = new { node = Array.IndexOf(Nodes, keys.Node), path = keys.Path } }),
        samplers = tracks.Select(keys => new
        {
            input = Accessor(keys.Times, 1),
            output = Accessor(keys.Values, keys.Path == "rotation" ? 4 : 3),
            interpolation = keys.Blend,
        }).ToArray(),
    };

    /// <summary>
    /// The offset is taken before the values are appended. Count is in elements: the cubic track's
    /// 18 floats at width 3 make 6, a tangent, value and tangent for both of its keys.
    /// </summary>
    private int Accessor(float[] values, int width)
    {
        const int Float = 5126;
        var type = width == 1 ? "SCALAR" : $"VEC{width}";
        var byteOffset = numbers.Count * sizeof(float);
        accessors.Add(new { bufferView = 0, byteOffset, componentType = Float, count = values.Length / width, type });
        numbers.AddRange(values);
        return accessors.Count - 1;
    }

    private sealed record Keys(string Node, string Path, float[] Times, float[] Values, string Blend = "LINEAR");
}

/// <summary>Notes the events that reach its object, and offers a field to animate and a grip to hold.</summary>
internal sealed class CallLog : Component
{
    public float level;

    public List<string> Calls { get; } = [];

    public (Vector3 Point, float Weight) Grip { get; set; }

    public void Mark() => Calls.Add(nameof(Mark));

    public void Begin() => Calls.Add(nameof(Begin));

    public void Finish() => Calls.Add(nameof(Finish));

    /// <summary>
    /// The turn of 40 degrees is what the left hand test reads back, and the object needs a
    /// StateAnimator by the time this runs.
    /// </summary>
    protected internal override void OnLimbTargets() =>
        Get<StateAnimator>()!.PlaceLeftHand(Grip.Point, Quaternion.Euler(0, 40, 0), Grip.Weight);
}
