namespace Vantrel.Art;

/// <summary>The bones that move a corner: <paramref name="Bone"/>, and <paramref name="Other"/> by <paramref name="Share"/>.</summary>
internal readonly record struct Binding(string Bone, string? Other = null, float Share = 0);

internal readonly record struct Corner(Vector3 Position, Paint Paint, Binding? Binding = null);

/// <summary>A flat triangle, anticlockwise as seen from outside. Its first corner decides its finish.</summary>
internal readonly record struct Face(Corner A, Corner B, Corner C)
{
    public Face(Vector3 a, Vector3 b, Vector3 c, Paint paint)
        : this(new Corner(a, paint), new Corner(b, paint), new Corner(c, paint))
    {
    }

    public Vector3 Centre => (A.Position + B.Position + C.Position) / 3;

    public Vector3 Normal => Vector3.Normalize(Cross);

    public float Area => Cross.Length() / 2;

    public Paint Paint => A.Paint;

    private Vector3 Cross => Vector3.Cross(B.Position - A.Position, C.Position - A.Position);

    public Face Flipped() => new(A, C, B);

    public Face With(Func<Corner, Corner> change) => new(change(A), change(B), change(C));
}
