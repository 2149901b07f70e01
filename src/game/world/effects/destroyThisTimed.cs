namespace Quelbrand;

/// <summary>Destroys its object after a while. Not for pooled templates.</summary>
public sealed class destroyThisTimed : Component
{
    /// <summary>Seconds.</summary>
    public float destroyTime = 5;

    protected override void OnStart() => Owner.Destroy(destroyTime);
}
