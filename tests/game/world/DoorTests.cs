/*
 * Checks how doors swing, who may open them, and how they affect path planning and the indoor
 * state. All tests use one layout, built afresh for each test, with the doors twenty units apart
 * so that a visit to one does not touch the next. Doors are moved by messages, by direct calls or
 * by placing a body near them, and time is then stepped until the swing should be over.
 */
using Quelbrand;
using static Vantrel.Tests.GameWorld;

namespace Vantrel.Tests;

public sealed class DoorTests : IDisposable
{
    /// <summary>
    /// The guard stays inactive so that he opens nothing until his own test wakes him. The visitor
    /// has a controller but no AI and waits far from the doors.
    /// </summary>
    private readonly TestWorld world = Playing("""
        House: { extends: world/door-house, position: [10, 0, 0] }
        Gate: { extends: world/gate, position: [30, 0, 0] }
        Vault: { extends: world/door-yellow, position: [50, 0, 0] }
        Guard:
          extends: characters/soldier
          active: false
          position: [9.6, 0, 1]
          components: { EnemyAI: { attackRange: 0, backSightRange: 0 } }
        Visitor: { position: [90, 1, 0], layer: Friend, components: { CapsuleController: {} } }
        """);

    private static bool Indoors => LevelStatus.skySystem!.soundsScript!.inHouse;

    public void Dispose() => world.Dispose();

    [Fact]
    public void Leaves_swing_apart_are_passable_meanwhile_and_can_turn_back_midway()
    {
        var gate = world.Get<Doors>("Gate");
        var (left, right) = (gate.doorL!.Get<Collider>()!, gate.doorR!.Get<Collider>()!);
        var shut = gate.doorL.LocalRotation;
        gate.Send("Detonate");
        world.StepSeconds(1);
        // During the swing closed still reads true while the leaves are already triggers, so
        // closed alone does not tell whether the way is blocked.
        Assert.True(gate.closed && left.IsTrigger && right.IsTrigger);
        gate.Send("CloseDoors", false);
        world.StepSeconds(3);
        Assert.True(gate.closed && !left.IsTrigger && Maths.Angle(shut, gate.doorL.LocalRotation) < 0.1f);

        gate.Send("OpenDoors", false);
        world.StepSeconds(3);
        Assert.False(gate.closed || left.IsTrigger);
        // Both centres below -1 show that the leaves swung to the same side. Bounds follow the
        // world's axes, so a leaf that leaned over would grow taller than 3.1.
        Assert.True(left.Bounds.Centre.Z < -1 && right.Bounds.Centre.Z < -1 && left.Bounds.Size.Y < 3.1f);
    }

    [Fact]
    public void A_front_door_shuts_the_outdoors_out_behind_the_player()
    {
        // Each stop lasts 0.6 seconds, which gives the door time to see the player at every place
        // in turn.
        void Walk(params float[] places)
        {
            foreach (var z in places)
            {
                world.PutPlayer(new Vector3(10, 0, z));
                world.StepSeconds(0.6f);
            }
        }

        Walk(1.5f, 0.6f, -0.6f);
        Assert.False(world.Get<Doors>("House").closed || Indoors);
        Walk(-4);
        Assert.True(world.Get<Doors>("House").closed && Indoors && !LevelStatus.currentDoor.Exists());
        // Going back to the door without crossing the threshold at z = 0 must not count as
        // leaving.
        Walk(-1.5f, -4);
        Assert.True(Indoors);
        Walk(-1.5f, -0.6f, 0.6f, 4);
        Assert.False(Indoors);
    }

    [Fact]
    public void A_request_that_moves_nothing_leaves_a_running_swing_alone()
    {
        var door = world.Get<Doors>("House");
        door.OpenDoors(isPlayer: false);
        world.StepSeconds(0.2f);
        // The second request arrives 0.2 seconds into the swing and must neither cancel it nor
        // leave the door half open.
        door.OpenDoors(isPlayer: true);
        world.StepSeconds(1);
        Assert.False(door.closed);

        // After a player's request to open, a close request with isPlayer false is ignored, and
        // only one with true shuts the door.
        door.CloseDoors(isPlayer: false);
        world.StepSeconds(1);
        Assert.False(door.closed);
        door.CloseDoors(isPlayer: true);
        world.StepSeconds(1);
        Assert.True(door.closed && !door.doorL!.Get<Collider>()!.IsTrigger);
    }

    [Fact]
    public void A_soldier_opens_a_door_and_holds_it_and_a_mere_body_does_not()
    {
        var door = world.Get<Doors>("House");
        world["Visitor"].Transform.Position = new Vector3(10, 1, -1.5f);
        world.StepSeconds(1);
        Assert.True(door.closed);

        var guard = world["Guard"];
        guard.Active = true;
        world.StepUntil(() => !door.closed, 1);
        world.PutPlayer(new Vector3(10.6f, 0, 1.9f));
        // The player comes and goes while the guard remains, so the door must stay open for the
        // guard.
        world.PutPlayer(Vector3.Zero);
        world.StepSeconds(0.7f);
        Assert.False(door.closed);

        guard.Transform.Position = new Vector3(10, 0, 30);
        world.StepUntil(() => door.closed, 1);
    }

    [Theory]
    [InlineData(50f, false)]
    [InlineData(10f, true)]
    public void Agents_plan_through_a_shut_door_unless_it_is_locked(float doorX, bool passes)
    {
        var planner = SceneObject.Create("Planner").Add<PathPlanner>();
        planner.Transform.Position = planner.Position = new Vector3(doorX, 0, 3);
        planner.SetDestination(new Vector3(doorX, 0, -3));
        // The straight way from z = 3 to z = -3 is 6 long. Anything under 6.1 therefore leads
        // through the door, and a longer path goes round.
        Assert.Equal(passes, planner.RemainingDistance < 6.1f);
    }

    [Fact]
    public void A_key_door_opens_only_to_its_own_card()
    {
        // The first key is held in both rounds, so only the second can make the difference. The
        // round without it comes first, which leaves the door shut for the next.
        foreach (var hasCard in new[] { false, true })
        {
            (Hero.hasFirstKey, Hero.hasSecondKey) = (true, hasCard);
            // Moving away first makes the player arrive at the door anew in each round.
            world.PutPlayer(Vector3.Zero);
            world.PutPlayer(new Vector3(50, 0, 1));
            world.StepSeconds(2);
            Assert.Equal(!hasCard, world.Get<Doors>("Vault").closed);
        }
    }
}
