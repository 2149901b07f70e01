namespace Quelbrand;

/// <summary>A volume that sets the water level of the characters that enter it, as on the way out of a raised pool.</summary>
public sealed class ChangeWaterLevel : Component
{
    /// <summary>World height of the water from here on.</summary>
    public float newWaterLevel;

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Get<Player>().Exists() && LevelStatus.underwaterScript.Exists())
            LevelStatus.underwaterScript.waterLevel = newWaterLevel;
        else if (other.Get<CapsuleController>().Exists())
            other.Send("SetWaterLevel", newWaterLevel);
    }
}
