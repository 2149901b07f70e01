using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class SpeechTests
{
    private const string Wall = "Wall: { position: [-1, 1, 1], components: { BoxVolume: { size: [0.6, 3, 0.6] } } }";

    private static PlayerSpeech Voice => Hero.playerSpeech!;

    [Theory]
    [InlineData(false, 2.5f, "Ahead")]
    [InlineData(true, 2.5f, "Aside")]
    [InlineData(true, 6, "Ahead")]
    public void The_target_is_the_enemy_in_the_middle_of_the_view_or_with_auto_aim_a_very_close_one(
        bool autoAim, float asideDistance, string target)
    {
        using var world = Playing($"""
            {Someone("Ahead", "Enemy", 0, 20)}
            {Someone("Aside", "Enemy", asideDistance * 0.7f, asideDistance * 0.7f)}
            {Someone("Behind", "Enemy", 0, -2)}
            {Someone("Hidden", "Enemy", -1.5f, 1.5f)}
            {Wall}
            """);
        Game.autoAim.autoAiming = autoAim;
        world.StepSeconds(1);
        Assert.Equal(target, PlayerSpeech.enemy!.Name);
        Assert.True(Voice.canSeeEnemy && Voice.wasDetected);
    }

    [Fact]
    public void An_enemy_is_called_out_searched_for_and_given_up()
    {
        using var world = Playing(Someone("Foe", "Enemy", 0, 10));
        world.StepUntil(() => Says(Voice.enemyDetectionSound), 1);
        world["Foe"].Transform.Position = new(0, 1, 100);
        world.StepSeconds(29);
        world.StepUntil(() => Says(Voice.enemySearchSound), 2);
        Assert.True(Voice.wasDetected);
        world.StepUntil(() => !Voice.wasDetected, 11);
    }

    [Fact]
    public void Friends_are_greeted_once_even_before_any_quest_and_told_about_enemies()
    {
        using var world = Playing($"{Someone("Ann", "Friend", 0, 10)}\n{Someone("Bob", "Friend", 3, 12)}");
        (Voice.onlyInFight, Voice.detectedFriends) = (true, []);
        world.StepUntil(() => (LevelStatus.fight = true) && Says(Voice.friendDetectionSound), 3);
        world.StepUntil(() => !PlayerSpeech.playing);
        world["Ann"].Active = false;
        Assert.False(world.TryStepUntil(() => (LevelStatus.fight = true) && PlayerSpeech.playing, 3));

        var heard = world["Bob"].Add<AlertLog>();
        Voice.SendEnemy(world["Floor"].Transform);
        Assert.Equal("Floor", heard.Enemy!.Name);
    }

    [Fact]
    public void An_idle_remark_gives_way_to_any_line_and_an_urgent_one_cuts_in()
    {
        using var world = Playing();
        Voice.TriggeredSound(0);
        Voice.Attack();
        world.Step(3);
        Assert.Same(Voice.triggeredSound[0], Hero.au!.Clip);

        Voice.Run(Voice.SayCommand(3, toWhom: 40));
        Voice.TriggeredSound(99);
        world.Step(3);
        Assert.Same(Voice.commands.ceaseFireSound, Hero.au.Clip);
    }

    [Fact]
    public void A_speech_volume_speaks_on_the_first_visit_only()
    {
        using var world = Playing(
            "Spot: { position: [20, 1, 0], components: { BoxVolume: { isTrigger: true }, PlayerSpeechTrigger: { soundIndex: 2 } } }");
        foreach (var speaks in (bool[])[true, false])
        {
            world.PutPlayer(new(20, 0, 0));
            Assert.Equal(speaks, world.TryStepUntil(() => Says([Voice.triggeredSound[2]]), 1));
            world.PutPlayer(Vector3.Zero);
            world.StepSeconds(3);
        }
    }

    private static bool Says(Sound[] lines) => Hero.au!.IsPlaying && lines.Contains(Hero.au.Clip);

    private static string Someone(string name, string side, float x, float z) => FormattableString.Invariant(
        $"{name}: {{ tag: {side}, layer: Eye, position: [{x}, 1.4, {z}], components: {{ SphereVolume: {{ isTrigger: true }} }} }}");

    private sealed class AlertLog : Component
    {
        public Transform? Enemy { get; private set; }

        public void SetEnemy(Transform enemy) => Enemy = enemy;
    }
}
