namespace Quelbrand;

/// <summary>What beds and set pieces do to the player when they take over.</summary>
internal static class Staging
{
    public static void Heal(this Player player, bool feed)
    {
        var health = player.playerHealth;
        (health.hitPoints, health.infected) = (health.maximumHitPoints, false);
        if (feed)
            health.foodAmount = health.maxFoodAmount;
        health.UpdateFractions();
    }

    /// <summary>Ends slow motion and aiming, and locks the camera to one view.</summary>
    public static void Steady(this Player player, bool thirdPerson)
    {
        player.StopDrugs();
        Clock.Scale = 1;
        TPSCamera.ironSight = false;
        if (player.tpsAnim.Exists())
            player.tpsAnim.aim = false;
        player.SetView(thirdPerson, maySwitch: false);
    }

    public static void SetView(this Player player, bool thirdPerson, bool maySwitch)
    {
        if (player.tpsCam.Exists())
            (player.tpsCam.startThirdPerson, player.tpsCam.switchViews) = (thirdPerson, maySwitch);
    }

    public static void PutOutLights(this Player player)
    {
        player.SendDown("TurnOff");
        player.flashlight = false;
    }

    public static void TakeHeading(this Player player, Transform from) =>
        player.Transform.Angles = player.Transform.Angles with { Y = from.Angles.Y };
}
