namespace Vantrel.Platform;

/// <summary>The places that objects of a scene stand on, kept by square of ground so that a look for neighbours is quick.</summary>
internal sealed class TakenPlaces
{
    /// <summary>Metres along the side of a square: about the spacing that scattered copies ask for.</summary>
    private const float Square = 4f;

    private readonly Dictionary<(int X, int Z), List<Vector3>> squares = [];

    public int Count { get; private set; }

    public void Add(Vector3 place)
    {
        if (!squares.TryGetValue(SquareOf(place.X, place.Z), out var here))
            squares[SquareOf(place.X, place.Z)] = here = [];
        here.Add(place);
        Count++;
    }

    /// <summary>Whether a place lies nearer than some metres to this one, measured along the ground.</summary>
    public bool AnyNearer(Vector3 place, float metres)
    {
        var reach = MathF.Abs(metres);
        var (first, last) = (SquareOf(place.X - reach, place.Z - reach), SquareOf(place.X + reach, place.Z + reach));
        if ((long)(last.X - first.X + 1) * (last.Z - first.Z + 1) > squares.Count)
            return squares.Values.Any(here => AnyNearer(here, place, metres));
        for (var z = first.Z; z <= last.Z; z++)
        {
            for (var x = first.X; x <= last.X; x++)
            {
                if (squares.TryGetValue((x, z), out var here) && AnyNearer(here, place, metres))
                    return true;
            }
        }
        return false;
    }

    private static bool AnyNearer(List<Vector3> places, Vector3 place, float metres)
    {
        foreach (var other in places)
        {
            if ((other - place).Flat.LengthSquared() < metres * metres)
                return true;
        }
        return false;
    }

    private static (int X, int Z) SquareOf(float x, float z) => ((int)MathF.Floor(x / Square), (int)MathF.Floor(z / Square));
}
