namespace Quelbrand;

/// <summary>A puddle of blood or water; who walks out of it leaves prints.</summary>
public sealed class FootPrintsStarter : Component
{
    /// <summary>What it is a puddle of.</summary>
    public FootprintsType footprintsType;

    public bool StartFootPrints(FootPrints character)
    {
        Run(character.PrintsTrigger(footprintsType == FootprintsType.Blood ? FootPrints.BloodPrints : FootPrints.WetPrints));
        return true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (GameStatus.enableWaterEffects && other.Get<FootPrints>() is { } character)
            StartFootPrints(character);
    }
}
