namespace Quelbrand;

// Jumps, falls and ladders.
public sealed partial class TPSAnimation
{
    /// <summary>Seconds after the end of a ladder before one can be mounted again.</summary>
    private const float LadderPause = 1;

    /// <summary>Metres between a climber's capsule and the ladder, and the rate, a second, at which it is drawn to that place.</summary>
    private const float RungGap = 0.13f, RungPull = 8;

    private const float FallDamping = 0.2f;
    private const float DruggedJump = 2;

    private Transform? ladder;
    private SceneObject? ladderTop;

    /// <summary>The ground state that the jump logic last saw.</summary>
    private bool grounded = true;

    /// <summary>A step has been taken since the last take-off.</summary>
    private bool legGrounded;

    /// <summary>Free to mount a ladder.</summary>
    private bool offLadder = true;

    /// <summary>What the climb has hidden of the weapon in hand, and a list to gather it in.</summary>
    private readonly List<Visual> stowed = [], inHand = [];

    /// <summary>The weapon put on the back for the climb, and the one that was there before it.</summary>
    private SceneObject? slung, unslung;

    /// <summary>The count of weapon changes when the weapon went on the back; a change since has set the back afresh.</summary>
    private int slungAt;

    /// <summary>The player walked onto a ladder over its top and has held the keys since, and so walks off it at the bottom.</summary>
    private bool descending;

    public void Jump()
    {
        if (tpsJumping.doJumping && !tpsJumping.jump)
            tpsJumping.doJump = true;
    }

    /// <summary>A jump pad's message: a jump of so many metres, whose landing does not hurt.</summary>
    public void SuperJump(float superHeight)
    {
        if (!started || !tpsJumping.doJumping || tpsJumping.superJump)
            return;
        motor.jumping.baseHeight = superHeight;
        tpsJumping.superJump = tpsJumping.doJump = true;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Ladder")
        {
            other.Transform.Root.SendDown("ToggleTop", false);
        }
        else if (!offLadder && other.Tag == "TopLadder")
        {
            ladderTop = other.Owner;
            ladderTop.Send("ToggleTop", true, required: true);
            StepOff();
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!started || other.Tag != "Ladder")
            return;
        if (offLadder)
            Mount(other);
        else if (descending && motor.ladderClimbing && capsule.IsGrounded && t.Position.Y < other.Transform.Position.Y + capsule.Height)
            StepOff();
    }

    private void Mount(Collider other)
    {
        (ladder, offLadder) = (other.Transform, false);
        descending = Vector3.Dot(directionVector, ladder.Forward) > 0 && other.Bounds.Centre.Y < capsule.Bounds.Centre.Y;
        Climb(true);
    }

    private void StepOff()
    {
        Climb(false);
        CallAfter(OffLadder, LadderPause);
    }

    private void OffLadder()
    {
        offLadder = true;
        if (ladderTop.Exists())
            ladderTop.Send("ToggleTop", false, required: true);
    }

    private void Climb(bool climbing)
    {
        motor.ladderClimbing = climbing;
        avatar.SetFlag("ladder", climbing);
        if (!climbing)
            DrawAfterClimb();
    }

    /// <summary>
    /// Both hands are on the rungs, so the weapon in them goes on the back, or out of sight where the back has no place for it.
    /// Each frame of the climb, in case a pickup has put another in hand meanwhile.
    /// </summary>
    private void StowForClimb()
    {
        var held = player.HeldModel;
        if (held.Exists())
        {
            held.Transform.CollectBelow(inHand);
            foreach (var visual in inHand)
            {
                if (!visual.Enabled)
                    continue;
                visual.Enabled = false;
                stowed.Add(visual);
            }
            inHand.Clear();
        }
        if (weaponChanged)
            return;
        if (slungAt != changes)
            (slung, unslung) = (null, null);
        var back = player.CurrentSlot?.weaponOnBack;
        if (slung.Exists() || !back.Exists() || back.Active)
            return;
        unslung = Array.Find(player.weapons, slot => slot.weaponOnBack.Exists() && slot.weaponOnBack.Active)?.weaponOnBack;
        unslung.Switch(false);
        (slung, slungAt) = (back, changes);
        slung.Switch(true);
    }

    private void DrawAfterClimb()
    {
        foreach (var visual in stowed)
        {
            if (visual.Exists())
                visual.Enabled = true;
        }
        stowed.Clear();
        if (slung.Exists() && slungAt == changes)
        {
            slung.Switch(false);
            unslung.Switch(true);
        }
        (slung, unslung) = (null, null);
    }

    /// <summary>Forward is up, except for one who came from above and would climb straight off again.</summary>
    private Vector3 AlongLadder(Vector2 walk)
    {
        descending &= movement || walk != Vector2.Zero;
        var climb = t.Up * tpsMovement.ladderSpeed * Maths.Clamp(descending ? -walk.Length() : walk.Y, -1, 1);
        if (!ladder.Exists())
            return climb;
        var rungs = ladder.Position + ladder.Forward * (capsule.Radius + RungGap);
        return climb + (rungs - t.Position).Flat * MathF.Min(RungPull, 1 / Clock.Delta);
    }

    private void ResetFlight()
    {
        avatar.SetFlag("jump", false);
        (tpsJumping.fallingTimer, tpsJumping.startingHeight) = (0, t.Position.Y);
        offLadder |= motor.ladderClimbing;
        Climb(false);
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
            flight.fallingTimer += Clock.Delta;
            if (flight.fallingTimer >= flight.fallTimeThreshold)
                avatar.SetFlag("jump", true);
        }
        else
        {
            flight.startingHeight = MathF.Max(flight.startingHeight, t.Position.Y);
        }
    }

    private void StartJump()
    {
        motor.inputJump = tpsJumping.jump = true;
        grounded = tpsJumping.doJump = false;
        tpsJumping.startingHeight = t.Position.Y;
        avatar.SetFlag("jump", true);
        Climb(false);

        if (motor.jumping.baseHeight == tpsJumping.currJumpHeight)
            motor.jumping.baseHeight *= tpsMovement.jumpMultiplier * (player.usingDrugs ? DruggedJump : 1);
        motor.movement.jumpMultiplier = walkFactor;
        if (!unarmedFire && !PlayerSpeech.playing && !player.underWater)
            PlayOnce(tpsJumping.jumpingSound);
    }

    private void StopJump()
    {
        var (fell, cushioned) = (tpsJumping.fallingTimer >= tpsJumping.fallTimeThreshold, tpsJumping.superJump);
        grounded = true;
        offLadder |= !motor.ladderClimbing;
        avatar.SetFlag("jump", false);
        tpsJumping.fallingTimer = 0;
        tpsJumping.jump = false;
        tpsJumping.superJump = false;
        motor.jumping.baseHeight = tpsJumping.currJumpHeight;
        if (!fell)
            return;

        player.underWater = player.isUnderWater();
        if (!player.inWater && !player.underWater)
            PlayOnce(tpsJumping.landingSound);
        if (tpsJumping.fallingDamage && !cushioned && !player.underWater)
            SufferFall(MathF.Abs(tpsJumping.startingHeight - t.Position.Y));
    }

    private void SufferFall(float height)
    {
        var severity = Maths.InverseLerp(tpsJumping.injuredHeight, tpsJumping.deadHeight, height);
        var harm = Maths.RoundToInt(severity * player.playerHealth.maximumHitPoints);
        if (harm > 0)
            SendDown("ApplyDamage", new DamageInfo(harm, motor.controllerVelocity, DamageType.Fall, false, null), required: true);
    }

    private void PlayOnce(Sound? sound)
    {
        if (!sound.Exists() || !player.au.Exists())
            return;
        player.au.Volume = vol;
        player.au.PlayOnce(sound);
    }

    private void AnimateFlight(int leg)
    {
        if (!grounded)
        {
            if (legGrounded)
                avatar.SetNumber("jumpLeg", forwardAmount * leg);
            legGrounded = false;
            avatar.SetNumber("falling", motor.controllerVelocity.Y, FallDamping, Clock.Delta);
        }
        if (motor.ladderClimbing)
            StowForClimb();
        if (motor.ladderClimbing)
            avatar.SetNumber("ladderClimbing", Maths.Clamp(Maths.Ratio(motor.controllerVelocity.Y, tpsMovement.ladderSpeed), -1, 1));
    }
}
