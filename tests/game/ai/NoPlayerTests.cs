/*
 * Checks that a hostile creature or machine finds a target of its own in a level with no player,
 * by waiting for a hostage near it to lose hit points.
 */
using Quelbrand;

namespace Vantrel.Tests;

public class NoPlayerTests
{
    [Theory]
    [InlineData("creatures/prowler", "AnimalAI: { attackSound: [sounds/creatures/beast-attack-1.wav] }")]
    [InlineData("creatures/hexer", "")]
    [InlineData("machines/car", "")]
    [InlineData("machines/sentry-gun", "")]
    [InlineData("machines/orb", "")]
    public void With_no_player_about_a_hostile_thing_goes_for_a_friend(string template, string components)
    {
        // The orb starts in the air, the others just above the floor's top at height 0.
        var height = template == "machines/orb" ? 3 : 0.2f;
        // Bare leaves out kits/level, which would bring a player in.
        using var world = GameWorld.Bare($$"""
            It: { extends: {{template}}, position: [0, {{height}}, 14], rotation: 180, components: { {{components}} } }
            Victim: { extends: characters/hostage, components: { FriendlyAI: { attackRange: 0, backSightRange: 0 } } }
            Dog: { extends: creatures/dog, position: [150, 0, 0] }
            Escort: { extends: machines/escort-car, position: [-150, 0.2, 0] }
            """);
        var health = world.Get<CharacterDamage>("Victim");
        world.StepUntil(() => health.hitPoints < health.maximumHitPoints, 15);
    }
}
