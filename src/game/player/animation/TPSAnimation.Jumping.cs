/*
 * Takes the player from the ground into the air and back, and works out the harm of a fall. Jump
 * and SuperJump only leave a request, which JumpAndFall takes up once the player stands on the
 * ground and is free to jump. In the air it times the flight and tracks its height until the motor
 * reports ground, when StopJump restores the jump settings and may call SufferFall. AnimateFlight
 * runs later in the frame and tells the animator about the leg, the fall and the ladder.
 */
namespace Quelbrand;

// Jumps, falls and ladders.
public sealed partial class TPSAnimation
{
    private const float FallDamping = 0.2f;
    private const float DruggedJump = 2;

    private readonly LadderClimb ladders;

    /// <summary>The ground state that the jump logic last saw.</summary>
    private bool grounded = true;

    /// <summary>A step has been taken since the last take-off.</summary>
    private bool legGrounded;

    public void Jump()
    {
        if (tpsJumping.doJumping && !tpsJumping.jump)
            tpsJumping.doJump = true;
    }

    /// <summary>A jump pad's message: a jump of so many metres, whose landing does not hurt.</summary>
    public void SuperJump(float superHeight)
    {
        // A second pad is ignored until the landing clears superJump.
        if (!started || !tpsJumping.doJumping || tpsJumping.superJump)
            return;
        motor.jumping.baseHeight = superHeight;
        tpsJumping.superJump = tpsJumping.doJump = true;
    }

    protected override void OnTriggerEnter(Collider other) => ladders.Entered(other);

    protected override void OnTriggerStay(Collider other)
    {
        if (started)
            ladders.Stays(other);
    }

    private void ResetFlight()
    {
        // Timer and height start afresh, so the height before a teleport does not count towards a
        // later fall.
        avatar.SetFlag("jump", false);
        (tpsJumping.fallingTimer, tpsJumping.startingHeight) = (0, t.Position.Y);
        ladders.Reset();
    }

    private void JumpAndFall()
    {
        var flight = tpsJumping;
        if (grounded)
        {
            if (!crouching && !moved && !heavyDamage && ((Controls.Pressed("Jump") && !Player.HudHidden) || flight.doJump))
                StartJump();
            else if (!motor.grounded)
                (flight.startingHeight, grounded) = (t.Position.Y, false);
        }
        else if (motor.grounded)
        {
            StopJump();
        }
        else if (flight.fallingTimer < flight.fallTimeThreshold)
        {
            // Time in the air counts for jumps too. Crossing the threshold happens once a flight
            // and turns a mere step down into a fall.
            flight.fallingTimer += Clock.Delta;
            if (flight.fallingTimer >= flight.fallTimeThreshold)
                avatar.SetFlag("jump", true);
        }
        else
        {
            // Harm is measured from the highest point seen: leaving the ground at 2, reaching 5
            // here and landing at 1 makes a fall of 4.
            flight.startingHeight = MathF.Max(flight.startingHeight, t.Position.Y);
        }
    }

    private void StartJump()
    {
        motor.inputJump = tpsJumping.jump = true;
        grounded = tpsJumping.doJump = false;
        tpsJumping.startingHeight = t.Position.Y;
        avatar.SetFlag("jump", true);
        ladders.Climb(false);

        // Only the ordinary height is scaled, so a pad's differing height stays exact. A height of
        // 1 with a multiplier of 0.8 becomes 0.8, or 1.6 when drugged.
        if (motor.jumping.baseHeight == tpsJumping.currJumpHeight)
            motor.jumping.baseHeight *= tpsMovement.jumpMultiplier * (player.usingDrugs ? DruggedJump : 1);
        motor.movement.jumpMultiplier = walkFactor;
        if (!unarmedFire && !PlayerSpeech.playing && !player.underWater)
            PlayOnce(tpsJumping.jumpingSound);
    }

    private void StopJump()
    {
        // Both are read now because the lines below clear the fields they come from.
        var (fell, cushioned) = (tpsJumping.fallingTimer >= tpsJumping.fallTimeThreshold, tpsJumping.superJump);
        grounded = true;
        ladders.Landed();
        avatar.SetFlag("jump", false);
        tpsJumping.fallingTimer = 0;
        tpsJumping.jump = false;
        tpsJumping.superJump = false;
        // Undoes the scaling or the pad's height, so that neither carries over to the next jump.
        motor.jumping.baseHeight = tpsJumping.currJumpHeight;
        if (!fell)
            return;

        // Refreshed first, as it decides both sound and harm. Shallow water silences the landing
        // but does not soften it.
        player.underWater = player.isUnderWater();
        if (!player.inWater && !player.underWater)
            PlayOnce(tpsJumping.landingSound);
        if (tpsJumping.fallingDamage && !cushioned && !player.underWater)
            SufferFall(MathF.Abs(tpsJumping.startingHeight - t.Position.Y));
    }

    private void SufferFall(float height)
    {
        // With injury from 5 and death at 15, a fall of 10 gives 0.5, which takes 50 of 100 hit
        // points.
        var severity = Maths.InverseLerp(tpsJumping.injuredHeight, tpsJumping.deadHeight, height);
        var harm = Maths.RoundToInt(severity * player.playerHealth.maximumHitPoints);
        if (harm > 0)
            SendDown("ApplyDamage", new DamageInfo(harm, motor.controllerVelocity, DamageType.Fall, false, null), required: true);
    }

    private void PlayOnce(Sound? sound)
    {
        if (!sound.Exists() || !player.au.Exists())
            return;
        // Panting uses the same source, so the volume is set again before each sound.
        player.au.Volume = vol;
        player.au.PlayOnce(sound);
    }

    private void AnimateFlight(int leg)
    {
        if (!grounded)
        {
            // Sent once a flight, on its first frame after a step: a forward amount of 0.8 on the
            // left leg gives -0.8.
            if (legGrounded)
                avatar.SetNumber("jumpLeg", forwardAmount * leg);
            legGrounded = false;
            avatar.SetNumber("falling", motor.controllerVelocity.Y, FallDamping, Clock.Delta);
        }
        if (motor.ladderClimbing)
            ladders.Stow();
        // The climbing speed as a share of ladderSpeed, negative on the way down: 2 out of 4 gives
        // 0.5.
        if (motor.ladderClimbing)
            avatar.SetNumber("ladderClimbing", Maths.Clamp(Maths.Ratio(motor.controllerVelocity.Y, tpsMovement.ladderSpeed), -1, 1));
    }
}
