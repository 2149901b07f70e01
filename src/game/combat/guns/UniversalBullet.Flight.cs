/*
 * Flies a projectile by casting a line over each stretch between its last position and its new
 * one, so that speed does not carry it through thin things. Without a body it is moved by velocity
 * in OnFrame; with one, physics moves it and OnPhysicsStep checks the ground covered. Both go
 * through BulletUpdate, which passes a collision to Hit to mark, hurt, and then pass through,
 * deflect or end the flight. Each stretch starts at oldPos, so code that repositions the
 * projectile must go through MoveTo. OnEnable restores what a former flight changed, from values
 * saved in OnCreate.
 */
namespace Quelbrand;

public sealed partial class UniversalBullet : IChecked
{
    private const int MaxRicochets = 4;

    /// <summary>Degrees from head-on beyond which metal may deflect it, and the chance that it then does.</summary>
    private const float GrazingAngle = 45, RicochetChance = 0.5f;

    /// <summary>Metres beyond a pane or the water's surface from which it flies on.</summary>
    private const float PassingGap = 0.1f;

    /// <summary>Metres off the surface at which its explosion appears.</summary>
    private const float BlastLift = 0.5f;

    /// <summary>It has ended, or lies about as a dud.</summary>
    private bool hasHit;

    private Transform? fromWhom;

    /// <summary>Of a projectile without a body.</summary>
    private Vector3 velocity;

    /// <summary>Where the last stretch of its flight ended.</summary>
    private Vector3 oldPos;

    private int ricochetCounter, glassCounter;
    private float launchTime;
    private bool isTrailing;

    /// <summary>What a flight may change, as the template has it.</summary>
    private (float Damage, bool IsTrigger, BodyLocks Locks) original;

    /// <summary>
    /// Made once in OnCreate, so that the casts share one delegate.
    /// </summary>
    private Predicate<Collider> canHit = null!;

    private bool HasBody => thisRigidbody.Exists();

    /// <summary>How far a body keeps its centre from a surface.</summary>
    private float PartialExtent => minimumExtent * (1 - skinWidth);

    /// <summary>
    /// Has to be called after OnEnable, which clears the shooter. Until then CanHit exempts no
    /// shooter and hits name no attacker.
    /// </summary>
    public void FromWhom(Transform? shooter) => fromWhom = shooter;

    public void Kill()
    {
        // A second call does nothing, so a hit and the end of its life cannot both retire it.
        if (hasHit)
            return;
        hasHit = true;
        Retire();
    }

    public void StopEmit()
    {
        isTrailing = false;
        thisEmitters.Emit(false, withChildren: true);
    }

    public void Check(DataCheck check)
    {
        if (explosion.Exists() && ricochets)
            check.Error("An explosive that ricochets does not go off on metal.", nameof(ricochets));
        if (HasBody && !thisCollider.Exists())
            check.Error("A projectile with a body needs its collider named.", nameof(thisRigidbody));
    }

    protected override void OnCreate()
    {
        if (!thisTransform.Exists())
            thisTransform = Transform;
        original = (damage, thisCollider.Exists() && thisCollider.IsTrigger, HasBody ? thisRigidbody!.Locks : default);
        canHit = CanHit;
    }

    protected override void OnEnable()
    {
        hasHit = false;
        fromWhom = null;
        glassCounter = ricochetCounter = 0;
        // Ricochets halve the damage, so each flight starts again from the saved figure.
        damage = original.Damage;
        launchTime = Clock.Now;
        oldPos = thisTransform.Position;
        velocity = thisTransform.Forward * speed;
        isTrailing = true;
        thisEmitters.Emit(true, withChildren: true);
        if (!thisRigidbody.Exists() || !thisCollider.Exists())
            return;
        thisCollider.IsTrigger = original.IsTrigger;
        thisRigidbody.Locks = original.Locks;
        minimumExtent = thisCollider.SmallestExtent();
    }

    protected override void OnFrame()
    {
        if (!HasBody && !hasHit)
            BulletUpdate(oldPos + velocity * Clock.Delta);
        if (isTrailing && Clock.Now >= launchTime + emitTime)
            StopEmit();
        if (Clock.Now >= launchTime + life)
            Kill();
    }

    protected override void OnPhysicsStep()
    {
        // A dud has hasHit set too, but is still pushed by safeForce and still checked for
        // collisions.
        if (!thisRigidbody.Exists() || (hasHit && !isDud))
            return;
        if (isDud && safeForce > 0)
            thisRigidbody.AddLocalForce(Vector3.Forward * safeForce);
        // Short steps add up, since oldPos stays put until the body has gone farther than its
        // smallest extent. With an extent of 0.2 and steps of 0.15, the first step casts nothing
        // and the second casts over 0.3.
        if (Vector3.Distance(oldPos, thisRigidbody.Position) > minimumExtent)
            BulletUpdate(thisRigidbody.Position);
    }

    /// <summary>Covers the stretch from where it last was, or as much of it as is free.</summary>
    private void BulletUpdate(Vector3 newPos)
    {
        var movement = newPos - oldPos;
        // On a free stretch a body needs only oldPos advanced, as physics has already moved it; a
        // projectile without one is moved here.
        if (Casts.Line(oldPos, newPos, out var hit, bulletLayerMask, filter: canHit))
            Hit(hit, movement);
        else if (HasBody)
            oldPos = newPos;
        else
            MoveTo(newPos);
    }

    private bool CanHit(Collider collider)
    {
        // Water is met even as a trigger and without includeTriggers, so that its surface can be
        // marked and passed.
        if (collider.IsTrigger && !includeTriggers && collider.Tag != "Water")
            return false;

        // The shooter's own limbs swing through the line of fire; only a ricochet can come back at them.
        var isShooter = ricochetCounter == 0 && fromWhom.Exists() && collider.Transform.Root == fromWhom.Root;
        return !isShooter && !collider.Transform.IsWithin(thisTransform);
    }

    private void MoveTo(Vector3 position)
    {
        oldPos = position;
        if (thisRigidbody.Exists())
            thisRigidbody.Position = position;
        else
            thisTransform.Position = position;
    }

    private void Hit(CastHit hit, Vector3 movement)
    {
        var surface = hit.Owner.SurfaceAt(hit.Point);
        if (!hasHit || surface is Surface.Glass or Surface.Water)
            Mark(hit, surface);
        // Comes before the test for passing, so a pane that is shot through takes damage as well.
        Hurt(hit, movement);

        if (Passes(surface))
        {
            glassCounter++;
            // Sets it down beyond the surface, or the next cast would start in front of the same
            // pane and meet it again.
            MoveTo(hit.Point + movement.Normalized * (HasBody ? PartialExtent : PassingGap));
            return;
        }

        // A body's centre is held back from the surface: with minimumExtent 0.2 and skinWidth 0.1,
        // by 0.18. Without a body it stops at the point of the hit.
        MoveTo(hit.Point - movement.Normalized * (HasBody ? PartialExtent : 0));
        var deflects = surface == Surface.Metal && ricochets;
        // Where ricochets are on, metal that fails to deflect it ends the flight without a call to
        // Explode.
        if (hasHit || (deflects && !TryRicochet(hit.Normal, movement)))
        {
            Kill();
            return;
        }
        Explode(hit);
        if (!deflects)
            Kill();
    }

    private void Hurt(CastHit hit, Vector3 movement)
    {
        // A body at or below minDamageVelocity does no harm; a projectile without a body has no
        // such limit.
        if (!applyForceAndDamage || (thisRigidbody.Exists() && thisRigidbody.Velocity.Length() <= minDamageVelocity))
            return;
        hit.Owner.SendUp("ApplyDamage", new DamageInfo(damage, movement, damageType, heavyDamage: false, fromWhom));
        if (hit.Body.Exists())
            hit.Body.AddImpulse(thisTransform.Forward * impactForce);
    }

    /// <summary>
    /// With glassWalls 2, panes met at glassCounter 0 and 1 let it through and one met at 2 stops
    /// it. An explosive set to explode on glass stops at the first.
    /// </summary>
    private bool Passes(Surface surface) => surface == Surface.Water
        || (surface == Surface.Glass && shootThroughGlass && glassCounter < glassWalls && !(explodeOnGlass && explosion.Exists()));

    private bool TryRicochet(Vector3 normal, Vector3 movement)
    {
        var incoming = thisRigidbody.Exists() ? thisRigidbody.Velocity : movement;
        // The angle is 0 head-on and nears 90 along the surface, so a hit at 30 degrees is refused
        // and one at 70 has an even chance. After four ricochets the next is refused, by which
        // time a damage of 40 is down to 2.5.
        if (ricochetCounter >= MaxRicochets || Maths.Angle(incoming, -normal) <= GrazingAngle || Dice.Value >= RicochetChance)
            return false;

        if (thisRigidbody.Exists())
        {
            // A body keeps only a tenth to three tenths of its speed, whereas the velocity used
            // without a body is turned at full speed.
            thisRigidbody.Velocity = Vector3.Reflect(incoming, normal) * Dice.Range(0.1f, 0.3f);
        }
        else
        {
            // A hair off the metal, or the next stretch could meet it again.
            MoveTo(oldPos + normal * 0.001f);
            velocity = Vector3.Reflect(velocity, normal);
            // Hurt pushes what it hits along the forward axis, so the projectile must face its new
            // course.
            thisTransform.Rotation = Rotations.Look(velocity);
        }
        damage /= 2;
        ricochetCounter++;
        Send("PlayAudio");
        return true;
    }

    private void Retire()
    {
        isDud = false;
        StopEmit();
        // Children are released before the owner is destroyed, or they would go with it.
        if (detachChildren)
            thisTransform.ReleaseChildren();
        Spawner.Destroy(Owner);
    }
}
