namespace Vantrel.Platform;

/// <summary>A ribbon through points that always faces the camera.</summary>
public sealed class LineVisual : Visual
{
    public List<Vector3> Points = [];

    /// <summary>Off: the points are in the object's own space.</summary>
    public bool WorldSpace;

    /// <summary>Metres.</summary>
    public float StartWidth = 0.05f;

    /// <summary>Metres.</summary>
    public float EndWidth = 0.05f;

    public Colour StartColour = Colour.White;

    public Colour EndColour = Colour.White;

    public override Aabb Bounds
    {
        get
        {
            var bounds = Points.Count == 0 ? Aabb.Around(Transform.Position, Vector3.Zero) : Aabb.Empty;
            for (var i = 0; i < Points.Count; i++)
                bounds = bounds.Including(WorldPoint(i));
            return bounds.Grown(Math.Max(StartWidth, EndWidth) / 2f);
        }
    }

    /// <summary>Sets a point, adding as many as it takes to have it.</summary>
    public void SetPoint(int index, Vector3 point)
    {
        while (Points.Count <= index)
            Points.Add(Vector3.Zero);
        Points[index] = point;
    }

    public Vector3 WorldPoint(int index) => WorldSpace ? Points[index] : Transform.PointToWorld(Points[index]);
}
