namespace Quelbrand;

/// <summary>Scatters copies of templates around itself, one after another.</summary>
public sealed class PrefabGenerator : Component
{
    /// <summary>Each copy is of one of these, drawn at random.</summary>
    public Template[] createThis = [];

    /// <summary>Copies made within <c>overThisTime</c>; one more follows.</summary>
    public int thisManyTimes = 3;

    /// <summary>Seconds.</summary>
    public float overThisTime = 1;

    /// <summary>The box they appear in, in metres along the world's axes.</summary>
    public float xWidth, yWidth, zWidth;

    /// <summary>Degrees by which each may be turned either way.</summary>
    public float xRotMax, yRotMax = 180, zRotMax;

    /// <summary>All are turned like the first.</summary>
    public bool allUseSameRotation;

    /// <summary>Off, they become children of this object.</summary>
    public bool detachToWorld = true;

    private Quaternion? turn;
    private float timeCounter;
    private int effectCounter;

    protected override void OnFrame()
    {
        timeCounter += Clock.Delta;
        var trigger = overThisTime / thisManyTimes;
        if (!(timeCounter > trigger) || effectCounter > thisManyTimes || createThis.Length == 0)
            return;

        if (turn is null || !allUseSameRotation)
            turn = Rotations.Euler(Within(xRotMax), Within(yRotMax), Within(zRotMax));
        var offset = new Vector3(Within(xWidth), Within(yWidth), Within(zWidth)) / 2;
        Dice.Pick(createThis)!.Instantiate(Transform.Position + offset, Transform.Rotation * turn.Value, detachToWorld ? null : Transform);
        timeCounter -= trigger;
        effectCounter++;
    }

    private static float Within(float limit) => Dice.Range(-limit, limit);
}
