namespace Quelbrand;

public sealed partial class WaterInteractions
{
    private const string WaterTag = "Water";

    /// <summary>Metres within which a prop's water line counts as at the surface, and the least depth of that line.</summary>
    private const float SurfaceMargin = 0.02f;

    private const float AirAngularDrag = 0.05f;

    private CapsuleController? controller;
    private CharacterMotor? cm;
    private Player? player;
    private Collider? col;
    private PhysicsBody[] rbs = [];

    /// <summary>Metres from the water line down to the body's bottom, and from its origin or centre up to that line.</summary>
    private float characterHeight, characterOffset;

    /// <summary>The water line: under water from here on down is wading, and above it diving.</summary>
    private Vector3 raycastPos;

    /// <summary>
    /// Water volumes that the body is in. The rays miss the one whose thin collider holds the water line, as when a flood rises
    /// past a body at rest, so the test must not sleep while there is one.
    /// </summary>
    private int waterVolumes;

    private float speed, jumpTimer;
    private bool grounded, jumped, emittedHit;

    /// <summary>It is a prop that floats or sinks.</summary>
    private bool IsBuoyant => col.Exists() && rbs.Length > 0;

    /// <summary>The player's level is the whole level's; every other body has its own.</summary>
    private float Level
    {
        get => player.Exists() && LevelStatus.underwaterScript.Exists() ? LevelStatus.underwaterScript.waterLevel : waterLevel;
        set
        {
            if (player.Exists() && LevelStatus.underwaterScript.Exists())
                LevelStatus.underwaterScript.waterLevel = value;
            else
                waterLevel = value;
        }
    }

    private void FindBody()
    {
        var root = Transform.Root;
        controller = root.Get<CapsuleController>();
        if (controller.Exists())
            (cm, player) = (root.Get<CharacterMotor>(), root.Get<Player>());
        else if (advanced)
            (col, rbs) = (Get<Collider>(), root.GetAllBelow<PhysicsBody>());
        if (!col.Exists())
            return;

        var height = col.Bounds.Size.Y;
        var dryPart = waterGravity > 0 ? 0 : Maths.Clamp01(objAboveWaterPart);
        characterHeight = MathF.Max(height * (1 - dryPart), SurfaceMargin);
        characterOffset = characterHeight - height / 2;
    }

    private void TestWater()
    {
        if (Clock.Delta == 0 || Clock.Scale == 0 || !Transform.Root.Owner.Active)
            return;
        FollowBody();
        (jumpTimer, emittedHit) = grounded ? (0, false) : (jumpTimer + Clock.Delta, emittedHit);

        if (FindsWater(Vector3.Up, float.PositiveInfinity, out var hitAbove))
        {
            // The ray has met the underside of the water's collider.
            var holder = LevelStatus.underwaterScript;
            Level = hitAbove.Point.Y + (holder.Exists() ? holder.colliderHeight : UnderwaterEffects.UsualColliderHeight);
            Submerge();
        }
        else if (FindsWater(Vector3.Down, characterHeight, out var hitBelow))
        {
            Wade(hitBelow);
        }
        else if (raycastPos.Y <= Level)
        {
            Submerge();
        }
        else
        {
            Dry();
        }

        if (GameStatus.enableWaterEffects || !on)
            return;
        Ripple(moving: false, standing: false);
        SetAfloat(false);
    }

    private bool FindsWater(Vector3 direction, float length, out CastHit hit) =>
        Casts.Ray(raycastPos, direction, out hit, length, waterLayers) && hit.Collider.Tag == WaterTag;

    private void FollowBody()
    {
        if (controller.Exists())
        {
            characterHeight = controller.Height + controller.skinWidth + charWaterlineOffset;
            characterOffset = characterHeight - controller.Height / 2 + controller.Centre.Y;
            raycastPos = controller.Transform.Position + Vector3.Up * characterOffset;
            (speed, grounded) = cm.Exists() ? (cm.controllerVelocity.Length(), cm.grounded) : (0, true);
            if (player.Exists())
                jumped = Controls.Pressed("Jump") || (cm.Exists() && cm.inputJump);
        }
        else if (col.Exists())
        {
            raycastPos = col.Bounds.Centre + Vector3.Up * characterOffset;
            var body = col.Body;
            if (!body.Exists())
                return;
            speed = body.Velocity.Length();
            grounded = speed < jumpImpactSpeed;
            jumped = !grounded;
        }
    }

    private void Submerge()
    {
        underWater = true;
        Ripple(moving: false, standing: false);
        if (!GameStatus.enableWaterEffects || !IsBuoyant)
            return;
        SetAfloat(true);
        foreach (var body in rbs)
        {
            if (body.Exists() && waterGravity != 0)
                body.AddForce(Vector3.Down * (waterGravity * body.Mass));
        }
    }

    private void Wade(CastHit surface)
    {
        inWater = true;
        Level = surface.Point.Y;
        waterDepth = characterHeight - surface.Distance;
        if (GameStatus.enableWaterEffects && IsBuoyant && underWater)
            Surface(surface.Distance);
        else
            underWater = false;
        if (GameStatus.enableWaterEffects)
            Disturb(surface.Point);
    }

    /// <summary>A prop that has come up stays at the surface, or else rises out and falls back.</summary>
    private void Surface(float clearance)
    {
        if (!noWaves || clearance > SurfaceMargin)
        {
            SetAfloat(false);
            underWater = false;
        }
        else if (waterGravity <= 0)
        {
            SetAfloat(true);
            foreach (var body in rbs)
            {
                if (body.Exists() && body.Velocity.Y != 0)
                    body.Velocity = body.Velocity.Flat;
            }
        }
    }

    private void Dry()
    {
        Ripple(moving: false, standing: false);
        if (inWater || underWater)
            SetAfloat(false);
        waterDepth = 0;
        inWater = false;
        underWater = false;
        on = waterVolumes > 0;
    }

    private void SetAfloat(bool afloat)
    {
        foreach (var body in rbs)
        {
            if (body.Exists())
                (body.UsesGravity, body.drag, body.angularDrag) = afloat ? (false, waterDrag, waterAngularDrag) : (true, 0, AirAngularDrag);
        }
    }
}
