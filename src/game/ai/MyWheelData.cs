namespace Quelbrand;

/// <summary>One wheel of a car, as built at run time.</summary>
public sealed class MyWheelData
{
    /// <summary>The visible wheel.</summary>
    public Transform? trans;

    /// <summary>Carries the physical wheel.</summary>
    public SceneObject? go;

    public Wheel? col;

    /// <summary>Local position of the physical wheel at rest.</summary>
    public Vector3 startPos;

    /// <summary>Degrees the visible wheel has spun.</summary>
    public float rot;

    /// <summary>Degrees it can steer.</summary>
    public float maxSteer;

    /// <summary>Motor torque at full throttle.</summary>
    public float torque;
}
