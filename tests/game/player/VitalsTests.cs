using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class VitalsTests : IDisposable
{
    private readonly TestWorld world = Playing();

    private static PlayerHealth Health => Hero.playerHealth;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(DamageType.Bullet, 50, 100, false, false, 10, 60)]
    [InlineData(DamageType.Bullet, 50, 0, false, false, 50, 60)]
    [InlineData(DamageType.Bullet, 50, 100, true, true, 5, 60)]
    [InlineData(DamageType.Strike, 20, 100, false, false, 7, 87)]
    [InlineData(DamageType.Strike, 20, 100, true, false, 1, 87)]
    [InlineData(DamageType.InfectedStrike, 20, 0, true, false, 2, 87)]
    [InlineData(DamageType.Explosion, 40, 100, true, false, 20, 80)]
    [InlineData(DamageType.Explosion, 40, 15, false, false, 40, 0)]
    [InlineData(DamageType.Fall, 40, 100, true, false, 40, 100)]
    public void Armour_blocks_and_drugs_each_take_their_share_of_a_hit(
        DamageType type, float damage, float worn, bool blocking, bool drugged, float lost, float armourLeft)
    {
        Health.hasArmor = worn > 0;
        Health.armor = worn > 0 ? worn : 100;
        Health.armorObject!.Active = worn > 0;
        (Hero.tpsAnim!.block, Hero.usingDrugs) = (blocking, drugged);

        Hurt(damage, type);

        Assert.Equal(100 - lost, Health.hitPoints, 0.001f);
        Assert.Equal(armourLeft, Health.armor, 0.001f);
        Assert.Equal(worn > 0 && armourLeft > 0, Health.armorObject.Active);
        Assert.Equal(type == DamageType.InfectedStrike, Health.infected);
    }

    [Fact]
    public void A_cut_scene_shields_the_player_but_the_shop_does_not()
    {
        Health.infected = true;
        LevelStatus.HideHud(true);
        Hurt(10);
        world.StepSeconds(1);
        Assert.Equal(100, Health.hitPoints);

        LevelStatus.pauseMenu!.showShop = true;
        Hurt(10);
        Assert.Equal(90, Health.hitPoints);
    }

    [Theory]
    [InlineData(false, 50, 70)]
    [InlineData(true, 50, 48)]
    [InlineData(false, 0, 49)]
    public void Wounds_heal_unless_the_player_is_infected_or_starving(bool infected, float food, float afterTenSeconds)
    {
        Health.hitPoints = 50;
        Health.infected = infected;
        Health.hungerDamage = true;
        Health.foodAmount = food;
        world.StepSeconds(10);
        Assert.Equal(afterTenSeconds, Health.hitPoints, 0.05f);
        Assert.Equal(MathF.Max(0, food - 0.5f), Health.foodAmount, 0.05f);
    }

    [Fact]
    public void Punching_tires_the_player_until_the_blows_stop_and_rest_restores()
    {
        Hero.SelectWeapon(0, selectPrimary: true, holster: false);
        Health.staminaAmount = 20;
        world.Hold("Fire1");
        world.StepUntil(() => Health.staminaFraction < 0.1f, 5);
        world.Step();
        Assert.False(Hero.tpsAnim!.shoot);

        world.Release("Fire1");
        world.StepUntil(() => Health.staminaFraction == 1, 11);
    }

    [Fact]
    public void Under_water_the_air_runs_out_and_then_the_player_drowns()
    {
        // The player's own water sense is not under test.
        Hero.waterScript = null;
        LevelStatus.underwaterScript = null;
        Hero.underWater = true;
        Health.oxigenAmount = 5;
        Health.hitPoints = 8;
        Health.regeneratingSpeed = 2;

        world.StepSeconds(2.9f);
        Assert.Equal((0, false), (Health.oxigenAmount, Hero.isDead));
        world.StepSeconds(0.2f);
        Assert.True(Hero.isDead);
    }

    [Fact]
    public void A_heavy_hit_deafens_a_first_person_player_until_health_is_back()
    {
        Hero.tpsCam = Hero.tpsCam.Exists() ? Hero.tpsCam : Hero.Owner.Add<TPSCamera>();
        Hero.tpsCam.startThirdPerson = false;
        Health.regeneratingSpeed = 0;
        Hurt(80);
        world.StepSeconds(8);
        Assert.True(SoundListener.Volume == 0 && Health.damageFXau!.IsPlaying && PlayerSpeech.playing);

        Health.hitPoints = 100;
        world.StepUntil(() => !Health.damageFXau.IsPlaying, 40);
        Assert.True(SoundListener.Volume == 1 && !PlayerSpeech.playing);
    }

    internal static void Hurt(float damage, DamageType type = DamageType.Bullet) =>
        Hero.Send("ApplyDamage", new DamageInfo(damage, Vector3.Zero, type, false, null));
}
