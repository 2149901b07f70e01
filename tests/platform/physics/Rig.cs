/*
 * Builds the obstacles, bodies and terrain that the physics tests share, and records the callbacks
 * an object receives. The builders go through At, which creates an object and sets its world pose,
 * and then add colliders or bodies to it; a TestWorld has to be open before they are called.
 * Witness is added to an object by code or YAML, and tests read its lists after stepping the
 * world.
 */
namespace Vantrel.Tests;

/// <summary>Builds the pieces of a physics test.</summary>
internal static class Rig
{
    /// <summary>A box-shaped obstacle: a true box, or twelve triangles.</summary>
    public static Collider Block(Vector3 centre, Vector3 size, Quaternion? rotation = null, bool mesh = false)
    {
        var block = At("Block", centre, rotation);
        block.Transform.LocalScale = size;
        if (!mesh)
            return block.Add<BoxVolume>();
        // The volume is given no mesh of its own and takes the cube drawn on the same object.
        block.Add<MeshVisual>().shape = MeshShape.Cube;
        return block.Add<MeshVolume>();
    }

    /// <summary>Ground at height 0.</summary>
    public static Collider Floor(bool mesh = false) => Block(new(0, -0.5f, 0), new(200, 1, 200), mesh: mesh);

    /// <summary>A slope that rises along z from the origin.</summary>
    public static void Ramp(float degrees, bool mesh)
    {
        // A negative pitch lifts the +z end. The centre is tilted along with the block, so its top
        // face still passes through the origin.
        var tilt = Quaternion.Euler(-degrees, 0, 0);
        Block(tilt * new Vector3(0, -0.5f, 0), new(40, 1, 60), tilt, mesh);
    }

    /// <summary>Steps that rise along z from z = 1 to a landing.</summary>
    public static void Stairs(int steps, float rise, float tread, bool mesh)
    {
        // Each step starts one tread further on and is 20 deep. With rise 0.2 and tread 0.3, step
        // 2 spans heights 0.4 to 0.6 and its front edge is at 11 + 0.6 - 10 = 1.6.
        for (var i = 0; i < steps; i++)
            Block(new(0, (i + 0.5f) * rise, 11 + i * tread), new(10, rise, 20), mesh: mesh);
    }

    /// <summary>
    /// Sized through the volume, so the object keeps a scale of 1; the position is the crate's
    /// centre.
    /// </summary>
    public static PhysicsBody Crate(Vector3 position, float size = 1)
    {
        var crate = At("Crate", position);
        crate.Add<BoxVolume>().Size = new(size);
        return crate.Add<PhysicsBody>();
    }

    /// <summary>A person-sized capsule with its origin at its feet.</summary>
    public static CapsuleController Walker(Vector3 feet)
    {
        var walker = At("Walker", feet).Add<CapsuleController>();
        walker.Radius = 0.3f;
        walker.Height = 1.8f;
        // Raised by the skin width, so the capsule's lowest point is that far above the feet.
        walker.Centre = new(0, 0.9f + walker.skinWidth, 0);
        return walker;
    }

    /// <summary>
    /// The pose is in world space even under a parent, since it is set after the object is
    /// attached.
    /// </summary>
    public static SceneObject At(string name, Vector3 position, Quaternion? rotation = null, Transform? parent = null)
    {
        var made = SceneObject.Create(name, parent);
        made.Transform.SetPose(position, rotation ?? Quaternion.Identity);
        return made;
    }

    /// <summary>
    /// The land lies off the origin, so code that mixes up local and world positions gives wrong
    /// heights.
    /// </summary>
    public static TestWorld Hills(float bumps) => TestWorld.With($$"""
        Land:
          position: [3, 1, -2]
          components:
            Landscape: { size: [400, 400], seaFloor: 0, shapes: [{ kind: hill, at: [0, 0], radius: 300, height: 4, bumps: {{bumps}} }] }
            TerrainVolume: {}
        """);

    /// <summary>
    /// Draws the axes separately, so points fill a cube and not a ball: Within(3) can be almost 5.2
    /// long.
    /// </summary>
    public static Vector3 Within(this Random random, float reach) =>
        (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 2 - Vector3.One) * reach;

    /// <summary>
    /// The limit itself passes, and a NaN distance fails.
    /// </summary>
    public static void Near(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"Expected {expected}, found {actual}.");
}

/// <summary>Notes the physics callbacks that its object gets.</summary>
internal sealed class Witness : Component
{
    public List<string> Heard { get; } = [];
    /// <summary>
    /// Counts trigger and impact stays together.
    /// </summary>
    public int Stays { get; private set; }
    public Vector3 StruckWith { get; private set; }
    public ImpactPoint[] Points { get; private set; } = [];
    public List<CapsuleHit> Bumps { get; } = [];

    protected internal override void OnTriggerEnter(Collider other) => Heard.Add("enter " + other.Name);

    protected internal override void OnTriggerStay(Collider other) => Stays++;

    protected internal override void OnTriggerExit(Collider other) => Heard.Add("exit " + other.Name);

    protected internal override void OnImpactBegin(Impact impact)
    {
        // Copies the points, so they can be read after the callback; a later impact replaces them.
        Heard.Add("begin " + impact.Other.Name);
        (StruckWith, Points) = (impact.RelativeVelocity, impact.Points.ToArray());
    }

    protected internal override void OnImpactStay(Impact impact) => Stays++;

    protected internal override void OnImpactEnd(Impact impact) => Heard.Add("end " + impact.Other.Name);

    protected internal override void OnCapsuleHit(CapsuleHit hit) => Bumps.Add(hit);
}
