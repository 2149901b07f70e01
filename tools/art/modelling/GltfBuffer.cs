/*
 * Packs arrays into one growing byte list and describes each in JSON as glTF asks. The public
 * methods choose the component type and shape, then go through Add, which writes the data with one
 * view and one accessor for it. Views and Accessors therefore grow in step, and an index stays
 * valid because nothing is removed.
 */
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;

namespace Vantrel.Art;

/// <summary>The binary part of a glTF file, and the accessors that describe it. Each method returns an accessor's index.</summary>
internal sealed class GltfBuffer
{
    private const int UnsignedByte = 5121, UnsignedShort = 5123, UnsignedInt = 5125, Float = 5126;
    private const int VertexTarget = 34962, IndexTarget = 34963;

    private readonly List<byte> bytes = [];
    private readonly Dictionary<string, int> knownTimes = [];

    public JsonArray Views { get; } = [];

    public JsonArray Accessors { get; } = [];

    /// <summary>
    /// A view into the list's own storage, so take it after the last array is added: growth can
    /// move that storage.
    /// </summary>
    public ReadOnlySpan<byte> Bytes => CollectionsMarshal.AsSpan(bytes);

    public static JsonArray Numbers(params float[] values) => [.. values.Select(value => JsonValue.Create(value))];

    public static JsonArray Numbers(Vector3 value) => Numbers(value.X, value.Y, value.Z);

    /// <summary>
    /// glTF requires bounds for positions, taken here for x, y and z separately. An empty array
    /// throws.
    /// </summary>
    public int Positions(Vector3[] values) =>
        Bounded(Attribute(values), Numbers(values.Aggregate(Vector3.Min)), Numbers(values.Aggregate(Vector3.Max)));

    public int Attribute(Vector3[] values) => Add(values, Float, "VEC3", VertexTarget);

    public int Attribute(Vector4[] values) => Add(values, Float, "VEC4", VertexTarget);

    /// <summary>Four joint numbers a vertex, one in each byte.</summary>
    public int Joints(uint[] values) => Add(values, UnsignedByte, "VEC4", VertexTarget);

    /// <summary>
    /// The value 65535 is reserved in 16-bit indices, so 65534 is the highest that still fits and
    /// 65535 switches to 32 bits.
    /// </summary>
    public int Indices(int[] values) => values.Max() < ushort.MaxValue
        ? Add(Array.ConvertAll(values, value => (ushort)value), UnsignedShort, "SCALAR", IndexTarget)
        : Add(values, UnsignedInt, "SCALAR", IndexTarget);

    /// <summary>
    /// Tracks with the same times share one accessor, found by the joined text of the values. Times
    /// must be rising and not empty, as the first and last serve as the bounds.
    /// </summary>
    public int Times(float[] values)
    {
        var key = string.Join(' ', values);
        if (!knownTimes.TryGetValue(key, out var accessor))
        {
            knownTimes[key] = accessor = Bounded(Add(values, Float, "SCALAR"), Numbers(values[0]), Numbers(values[^1]));
        }

        return accessor;
    }

    public int Keys(Vector3[] values) => Add(values, Float, "VEC3");

    /// <summary>
    /// glTF expects unit quaternions for rotations, hence the normalizing.
    /// </summary>
    public int Keys(Quaternion[] values) => Add(Array.ConvertAll(values, Quaternion.Normalize), Float, "VEC4");

    /// <summary>
    /// Needs no transposing: row-vector matrices stored by rows have the same layout as glTF's
    /// column-vector matrices stored by columns.
    /// </summary>
    public int Matrices(Matrix4x4[] values) => Add(values, Float, "MAT4");

    /// <summary>
    /// Each JsonArray must be new, because a JSON node can have only one parent.
    /// </summary>
    private int Bounded(int accessor, JsonArray min, JsonArray max)
    {
        Accessors[accessor]!["min"] = min;
        Accessors[accessor]!["max"] = max;
        return accessor;
    }

    private int Add<T>(T[] values, int component, string type, int? target = null)
        where T : struct
    {
        var data = MemoryMarshal.AsBytes(values.AsSpan());
        var view = new JsonObject { ["buffer"] = 0, ["byteOffset"] = bytes.Count, ["byteLength"] = data.Length };
        if (target is not null)
        {
            view["target"] = target;
        }

        bytes.AddRange(data);
        // Pads to a multiple of 4 so that the next view starts aligned: 6 bytes get 2 more, 8 get
        // none. The view's byteLength leaves the padding out.
        bytes.AddRange(new byte[-bytes.Count & 3]);
        // Views.Count is read before the view is added, so it is already that view's index.
        Accessors.Add(new JsonObject
        {
            ["bufferView"] = Views.Count,
            ["componentType"] = component,
            ["count"] = values.Length,
            ["type"] = type
        });
        Views.Add(view);
        return Accessors.Count - 1;
    }
}
