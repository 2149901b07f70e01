namespace Vantrel.Platform;

/// <summary>A ribbon through points that always faces the camera.</summary>
public sealed class LineVisual : Visual
{
    public List<Vector3> points = [];

    /// <summary>Off: the points are in the object's own space.</summary>
    public bool worldSpace;

    /// <summary>Metres.</summary>
    public float startWidth = 0.05f;

    /// <summary>Metres.</summary>
    public float endWidth = 0.05f;

    public Colour startColour = Colour.White;

    public Colour endColour = Colour.White;

    public override Aabb Bounds
    {
        get
        {
            var bounds = points.Count == 0 ? Aabb.Around(Transform.Position, Vector3.Zero) : Aabb.Empty;
            for (var i = 0; i < points.Count; i++)
                bounds = bounds.Including(WorldPoint(i));
            return bounds.Grown(Math.Max(startWidth, endWidth) / 2f);
        }
    }

    /// <summary>Sets a point, adding as many as it takes to have it.</summary>
    public void SetPoint(int index, Vector3 point)
    {
        while (points.Count <= index)
            points.Add(Vector3.Zero);
        points[index] = point;
    }

    public Vector3 WorldPoint(int index) => worldSpace ? points[index] : Transform.PointToWorld(points[index]);
}
