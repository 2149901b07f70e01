/*
 * Checks the Strike component, which deals damage by touch. One test leaves a trap inside a target
 * and counts hits over time; the other moves an animal's jaws across its prey. A Witness on the
 * Dummy records what lands.
 */
using Quelbrand;

namespace Vantrel.Tests;

public sealed class StrikeTests
{
    private const string Dummy = "Dummy: { layer: Enemy, position: [0, 1, 5], components: { BoxVolume: {}, Witness: {} } }\n";

    /// <summary>
    /// In ten seconds a continuous trap hits 8 to 14 times and a plain one once. A foreign layer,
    /// or considerSpeed on a trap that stands still, gives none.
    /// </summary>
    [Theory]
    [InlineData("continuous: true, damageLayers: [Enemy]", 8, 14)]
    [InlineData("damageLayers: [Enemy]", 1, 1)]
    [InlineData("continuous: true, damageLayers: [Friend]", 0, 0)]
    [InlineData("continuous: true, damageLayers: [Enemy], considerSpeed: true", 0, 0)]
    public void A_trap_hits_by_its_settings_and_never_its_own_frame(string fields, int least, int most)
    {
        // The Trap's body shares the Dummy's layer and place, so the layer filter alone would not
        // spare it.
        using var world = GameWorld.Bare(Dummy + $$"""
            Trap:
              layer: Enemy
              position: [0, 1, 5]
              components: { BoxVolume: {}, Witness: {} }
              children:
                Spikes:
                  components:
                    SphereVolume: { isTrigger: true }
                    PhysicsBody: { isKinematic: true }
                    Strike: { infectionProbability: 1, {{fields}} }
            """);
        world.StepSeconds(10);
        Assert.InRange(world.Get<Witness>("Dummy").Hits.Count, least, most);
        Assert.All(world.Get<Witness>("Dummy").Hits, hit => Assert.Equal(DamageType.InfectedStrike, hit.damageType));
        Assert.Empty(world.Get<Witness>("Trap").Hits);
    }

    [Fact]
    public void Jaws_that_jump_past_their_prey_bite_it_once_an_attack_and_not_otherwise()
    {
        using var world = GameWorld.Bare(Dummy + """
            Beast:
              extends: creatures/prowler
              components: { AnimalAI: { enabled: false } }
              children:
                Jaws:
                  position: [0, 1, 3]
                  components:
                    SphereVolume: { radius: 0.1, isTrigger: true }
                    Strike: { useRaycast: true, strikeInterval: 0, damageLayers: [Enemy] }
            """);
        var jaws = world["Beast/Jaws"].Transform;
        int Snap()
        {
            // Mirrors the jaws about the Dummy at z 5, from 3 to 7 and back, so they never come to
            // rest in it and only the ray between positions can find it.
            jaws.Position = jaws.Position with { Z = 10 - jaws.Position.Z };
            world.Step(3);
            return world.Get<Witness>("Dummy").Hits.Count;
        }

        Assert.Equal(0, Snap());
        world.Get<AnimalAI>("Beast").strike = true;
        // With strikeInterval at 0, nothing but the rule of one bite an attack keeps the second
        // pass from counting.
        Assert.Equal((1, 1), (Snap(), Snap()));
    }
}
