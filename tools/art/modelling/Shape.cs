using System.Collections;

namespace Vantrel.Art;

/// <summary>
/// Flat-shaded faces. Every operation gives a new shape, and <c>[.. a, .. b]</c> or <c>a + b</c> joins shapes.
/// Space is glTF's: metres, y up, the front towards +z and the model's own right towards -x. Angles are degrees.
/// </summary>
internal sealed class Shape() : IEnumerable<Face>
{
    private readonly List<Face> faces = [];

    public Shape(IEnumerable<Face> faces)
        : this() => this.faces.AddRange(faces);

    public int Count => faces.Count;

    public static Shape operator +(Shape a, Shape b) => new(a.Concat(b));

    public static Shape Join(params IEnumerable<Shape> shapes) => new(shapes.SelectMany(shape => shape));

    /// <summary>Joins the shapes made for 0 to <paramref name="count"/> - 1.</summary>
    public static Shape Many(int count, Func<int, Shape> make) => Join(Enumerable.Range(0, count).Select(make));

    /// <summary>Turns about z, then x, then y.</summary>
    public static Quaternion Turn(float x, float y, float z) =>
        Quaternion.CreateFromYawPitchRoll(float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    public void Add(Face face) => faces.Add(face);

    public Shape At(float x, float y, float z) => At(new Vector3(x, y, z));

    public Shape At(Vector3 offset) => Warped(point => point + offset);

    public Shape Turned(float x, float y, float z) => Turned(Turn(x, y, z));

    public Shape Turned(Quaternion turn) => Warped(point => Vector3.Transform(point, turn));

    /// <summary>Lays what stood along +y along +z.</summary>
    public Shape AlongZ() => Turned(90, 0, 0);

    /// <summary>Lays what stood along +y along +x.</summary>
    public Shape AlongX() => Turned(0, 0, -90);

    public Shape Scaled(float factor) => Scaled(factor, factor, factor);

    public Shape Scaled(float x, float y, float z)
    {
        var scaled = Warped(point => point * new Vector3(x, y, z));
        return x * y * z < 0 ? scaled.InsideOut() : scaled;
    }

    /// <summary>This shape and its reflection in x.</summary>
    public Shape BothSides() => this + Scaled(-1, 1, 1);

    /// <summary>This shape and its reflection in z.</summary>
    public Shape BothEnds() => this + Scaled(1, 1, -1);

    /// <summary>Copies spread evenly round the y axis.</summary>
    public Shape Around(int count) => Many(count, i => Turned(0, 360f * i / count, 0));

    /// <summary>Copies a step apart, centred on this one's place.</summary>
    public Shape Row(int count, float x, float y, float z) => Many(count, i => At(new Vector3(x, y, z) * (i - (count - 1) / 2f)));

    public Shape InsideOut() => new(faces.Select(face => face.Flipped()));

    public Shape TwoSided() => this + InsideOut();

    public Shape Without(Func<Face, bool> unwanted) => new(faces.Where(face => !unwanted(face)));

    public Shape Warped(Func<Vector3, Vector3> move) => With(corner => corner with { Position = move(corner.Position) });

    /// <summary>Pushes the corners about by up to <paramref name="amount"/>, in lumps of about <paramref name="size"/>.</summary>
    public Shape Rough(float amount, float size, int seed = 0) => Warped(point => point + Noise.Offset(point / size, seed) * amount);

    public Shape Painted(Paint paint) => Painted(_ => paint);

    public Shape Painted(Func<Face, Paint> choose) => new(faces.Select(face =>
    {
        var paint = choose(face);
        return face.With(corner => corner with { Paint = paint });
    }));

    /// <summary>Paints corner by corner, for gradients.</summary>
    public Shape Tinted(Func<Vector3, Paint, Paint> choose) =>
        With(corner => corner with { Paint = choose(corner.Position, corner.Paint) });

    /// <summary>Makes each face a little lighter or darker than its neighbours, unless it glows: that would cost a material each.</summary>
    public Shape Mottled(float amount, int seed = 0) => new(faces.Select(face => face.Paint.Finish == Finish.Glow
        ? face
        : face.With(corner => corner with { Paint = corner.Paint.Shaded(1 + amount * Noise.Hash(face.Centre, seed)) })));

    public Shape Bound(string bone) => Bound(_ => new Binding(bone));

    public Shape Bound(Func<Vector3, Binding> choose) => With(corner => corner with { Binding = choose(corner.Position) });

    public Shape With(Func<Corner, Corner> change) => new(faces.Select(face => face.With(change)));

    public IEnumerator<Face> GetEnumerator() => faces.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
