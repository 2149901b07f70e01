namespace Quelbrand;

/// <summary>
/// What a <see cref="Quelbrand.Soldier"/> needs of the brain that holds it: where the hostile and the friendly one differ.
/// </summary>
public interface ISoldier : IAgent
{
    Soldier Soldier { get; }

    BurstRules Bursts { get; }

    float IAgent.WaterLevel => Soldier.IsReady ? Soldier.Body.WaterLevel : WaterInteractions.NoWater;
    bool IAgent.IsUnderWater => Soldier.IsReady && Soldier.Body.IsUnderWater;
    bool IAgent.IsDancing => Soldier.IsReady && Soldier.Body.IsDancing;

    /// <summary>The dispatcher, which runs one state after another for as long as it lives.</summary>
    Steps Patrol();

    /// <summary>Whether it may fire at its target as things stand.</summary>
    bool CanSeeAimed();

    /// <summary>It has aimed, and is about to fire.</summary>
    void OnAimed();
}

/// <summary>When a soldier fires a burst and for how long, in metres, seconds and degrees.</summary>
public readonly record struct BurstRules(
    float Range, float CloseRange, float DistanceStep, float TimeStep, float Angle, float AimMin, float AimMax,
    float FireMin, float FireMax);
