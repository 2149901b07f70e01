/*
 * Times the platform against a bare Jitter solver on the same boxes, first stepping stacks and
 * then casting rays, and afterwards times a crowd that has no bare counterpart. Scene objects and
 * casts name no host, so each method opens its own before creating anything and disposes it before
 * the next begins. AddBox keeps the two worlds alike, and Compare turns their timings into a
 * ratio.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Vantrel.Playtest;

/// <summary>What the platform adds to the bare solver, and what a crowd of characters costs it.</summary>
internal sealed class PhysicsBenchmark : IBenchmark
{
    /// <summary>
    /// The figures' names spell out 240, so they do not follow this constant.
    /// </summary>
    private const int Walkers = 240;
    private const int HitBoxes = 11;

    /// <summary>
    /// The floor is 1 thick and centred at -0.5, which puts its top at height 0.
    /// </summary>
    private static readonly Vector3 FloorCentre = new(0, -0.5f, 0), FloorSize = new(200, 1, 200);

    public IEnumerable<(string Name, double Value)> Measure() => [.. Stacks(), .. Rays(), .. Crowd()];

    private static (string, double)[] Stacks()
    {
        // With a frame as long as a physics step, one host step covers the same time as one bare
        // step.
        using var host = new HeadlessHost(Launch.Options()) { FrameSeconds = Clock.PhysicsStep };
        using var bare = PhysicsSystem.NewSolver(filter: null);
        // Boxes put to sleep would make later steps cheaper, so both solvers must keep every box
        // awake.
        bare.AllowDeactivation = host.World.Physics.Solver.AllowDeactivation = false;
        AddBox(bare, FloorCentre, FloorSize, loose: false);
        // Makes 100 towers of five unit boxes, 2 apart; the integer divisions pick layer and row,
        // so box 347 goes to (14, 3.5, 8).
        for (var i = 0; i < 500; i++)
            AddBox(bare, new Vector3(i % 10 * 2, i / 100 + 0.5f, i / 10 % 10 * 2), Vector3.One, loose: true);

        var (ours, ratio) = Compare(() => host.Step(), () => bare.Step(Clock.PhysicsStep, multiThread: false));
        return [("physics.step.ms", ours), ("physics.step.ratio", ratio)];
    }

    private static (string, double)[] Rays()
    {
        using var host = new HeadlessHost(Launch.Options());
        using var bare = PhysicsSystem.NewSolver(filter: null);
        var random = new Random(1);
        // Centres lie within 100 of the origin on each axis, and sides run from 1 to 3, as Within
        // gives -1 to 1 before the 2 is added.
        for (var i = 0; i < 5000; i++)
            AddBox(bare, Within(random, 100), Within(random, 1) + new Vector3(2), loose: false);
        // Drawn beforehand, so that the timed loops only cast and both cast the same rays.
        var rays = Enumerable.Range(0, 1000).Select(_ => new Ray(Within(random, 100), Within(random, 1))).ToArray();

        void CastOurs()
        {
            foreach (var ray in rays)
                Casts.Ray(ray, out _);
        }

        void CastTheirs()
        {
            foreach (var ray in rays)
                bare.DynamicTree.RayCast(ray.Origin, ray.Direction, null, null, out _, out _, out _);
        }

        var (ours, ratio) = Compare(CastOurs, CastTheirs);
        // A pass casts 1,000 rays, so its milliseconds equal the microseconds of one ray; the
        // bytes are those of a whole pass.
        return
        [
            ("physics.ray.us", ours * 1000 / rays.Length),
            ("physics.ray.ratio", ratio),
            ("physics.ray.alloc.bytes", Meter.Bytes(CastOurs, 5)),
        ];
    }

    /// <summary>Each frame every character walks and swings its limbs, and a shot is fired among them.</summary>
    private static (string, double)[] Crowd()
    {
        using var host = new HeadlessHost(Launch.Options());
        var land = SceneObject.Create("Land").Add<Landscape>();
        land.seaFloor = 0;
        land.Owner.Add<TerrainVolume>();
        var random = new Random(1);
        for (var i = 0; i < 300; i++)
        {
            var rock = SceneObject.Create("Rock");
            rock.Transform.Position = Within(random, 60).Flat;
            rock.Add<MeshVisual>().shape = MeshShape.Sphere;
            rock.Add<MeshVolume>();
        }

        var walkers = Enumerable.Range(0, Walkers).Select(_ => AddWalker(Within(random, 50).Flat)).ToArray();
        void Frame()
        {
            for (var i = 0; i < walkers.Length; i++)
            {
                // The 37 spreads the walkers' headings and the clock keeps them turning: walker 3
                // at time 2 gets 3 * 37 + 2 * 30 = 171.
                var heading = Quaternion.Euler(0, i * 37 + Clock.Now * 30, 0);
                walkers[i].Move(heading * new Vector3(0, -0.003f, 0.06f));
                foreach (var limb in walkers[i].Transform.Children)
                    limb.LocalRotation = heading;
            }

            Casts.Ray(Vector3.Up, Vector3.Forward, out _);
            host.Step();
        }

        return [("physics.crowd240.frame.ms", Meter.Milliseconds(Frame, 30)), ("physics.crowd240.alloc.bytes", Meter.Bytes(Frame, 100))];
    }

    /// <summary>The two take turns and each keeps its best, so that neither a busy machine nor the compiler favours one.</summary>
    private static (double Milliseconds, double Ratio) Compare(Action ours, Action theirs)
    {
        var turns =
            Enumerable.Range(0, 5).Select(_ => (Ours: Meter.Milliseconds(ours, 3), Theirs: Meter.Milliseconds(theirs, 3))).ToArray();
        // Each side's minimum is taken on its own, so the ratio may pair different turns: a best
        // of 2.0 ms in one and 1.6 ms in another give 1.25.
        var best = turns.Min(turn => turn.Ours);
        return (best, best / turns.Min(turn => turn.Theirs));
    }

    private static CapsuleController AddWalker(Vector3 feet)
    {
        var walker = SceneObject.Create("Walker").Add<CapsuleController>();
        (walker.Transform.Position, walker.Owner.Layer) = (feet, Layers.Index("Enemy"));
        (walker.Radius, walker.Centre) = (0.3f, Vector3.Up * (1 + walker.skinWidth));
        // The limbs' centres climb from 0 to 1.6 in steps of 0.16, so neighbours, each 0.4 high,
        // overlap.
        for (var i = 0; i < HitBoxes; i++)
        {
            var limb = SceneObject.Create("Limb", walker.Transform).Add<CapsuleVolume>();
            limb.Owner.Layer = Layers.Index("HitBox");
            limb.Radius = 0.08f;
            limb.Height = 0.4f;
            limb.Centre = new Vector3(0.2f, i * 0.16f, 0);
        }

        return walker;
    }

    /// <summary>Puts the same box in the running world and in the bare solver.</summary>
    private static void AddBox(Jitter2.World bare, Vector3 centre, Vector3 size, bool loose)
    {
        var box = SceneObject.Create("Box").Add<BoxVolume>();
        (box.Transform.Position, box.Size) = (centre, size);
        if (loose)
            box.Owner.Add<PhysicsBody>();

        var twin = bare.CreateRigidBody();
        twin.Position = centre;
        // Copied from the platform's box, so that both stacks rub alike.
        twin.Friction = box.Friction;
        twin.MotionType = loose ? MotionType.Dynamic : MotionType.Static;
        twin.AddShape(new BoxShape(size));
    }

    /// <summary>
    /// Maps each axis from 0..1 to -reach..reach, so 0.75 at a reach of 100 gives 50; the points
    /// fill a cube, not a ball.
    /// </summary>
    private static Vector3 Within(Random random, float reach) =>
        (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One) * reach;
}
