namespace Quelbrand;

/// <summary>Turns its object by a random angle each time it is enabled.</summary>
public sealed class EffectRandomRotateAngle : Component
{
    /// <summary>Its own axes that it may turn about.</summary>
    public bool RotateX, RotateY, RotateZ = true;

    protected override void OnEnable() => Transform.TurnLocally(AnyAngle(RotateX), AnyAngle(RotateY), AnyAngle(RotateZ));

    private static int AnyAngle(bool turns) => turns ? Dice.Range(0, 360) : 0;
}
