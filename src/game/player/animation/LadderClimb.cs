namespace Quelbrand;

/// <summary>
/// The player on a ladder: getting on and off it, the pull towards its rungs, and the weapon that goes on the back for the climb.
/// </summary>
public sealed class LadderClimb(TPSAnimation climber)
{
    /// <summary>Seconds after the end of a ladder before one can be mounted again.</summary>
    private const float Pause = 1;

    /// <summary>Metres between a climber's capsule and the ladder, and the rate, a second, at which it is drawn to that place.</summary>
    private const float RungGap = 0.13f, RungPull = 8;

    /// <summary>What the climb has hidden of the weapon in hand, and a list to gather it in.</summary>
    private readonly List<Visual> stowed = [], inHand = [];

    private Player player = null!;
    private CharacterMotor motor = null!;
    private CapsuleController capsule = null!;
    private SceneObject? ladderTop;

    /// <summary>The weapon put on the back for the climb, and the one that was there before it.</summary>
    private SceneObject? slung, unslung;

    /// <summary>A weapon change has begun since the weapon went on the back, and has set the back afresh.</summary>
    private bool backChanged;

    /// <summary>The player walked onto the ladder over its top and has held the keys since, and so walks off it at the bottom.</summary>
    private bool descending;

    /// <summary>The ladder last mounted.</summary>
    public Transform? ladder { get; private set; }

    /// <summary>Free to mount a ladder.</summary>
    public bool offLadder { get; private set; } = true;

    private Transform Body => climber.Transform;

    /// <summary>For the start step, once the parts beside the climber are known to be there.</summary>
    public void SetUp()
    {
        player = climber.Get<Player>()!;
        motor = climber.Get<CharacterMotor>()!;
        capsule = climber.Get<CapsuleController>()!;
    }

    public void Entered(Collider other)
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

    public void Stays(Collider other)
    {
        if (other.Tag != "Ladder")
            return;
        if (offLadder)
            Mount(other);
        else if (descending && motor.ladderClimbing && capsule.IsGrounded && Body.Position.Y < other.Transform.Position.Y + capsule.Height)
            StepOff();
    }

    /// <summary>Starts or ends the climb; its end gives back the weapon that it put away.</summary>
    public void Climb(bool climbing)
    {
        motor.ladderClimbing = climbing;
        climber.avatar.SetFlag("ladder", climbing);
        if (!climbing)
            DrawAfterClimb();
    }

    /// <summary>A respawn or a teleport takes the player off any ladder at once.</summary>
    public void Reset()
    {
        offLadder |= motor.ladderClimbing;
        Climb(false);
    }

    /// <summary>Back on the ground and not on a ladder, another may be mounted.</summary>
    public void Landed() => offLadder |= !motor.ladderClimbing;

    /// <summary>A weapon change has begun.</summary>
    public void WeaponChanging() => backChanged = true;

    /// <summary>Forward is up, except for one who came from above and would climb straight off again.</summary>
    public Vector3 Along(Vector2 walk)
    {
        descending &= climber.movement || walk != Vector2.Zero;
        var climb = Body.Up * climber.tpsMovement.ladderSpeed * Maths.Clamp(descending ? -walk.Length() : walk.Y, -1, 1);
        if (!ladder.Exists())
            return climb;
        var rungs = ladder.Position + ladder.Forward * (capsule.Radius + RungGap);
        return climb + (rungs - Body.Position).Flat * MathF.Min(RungPull, 1 / Clock.Delta);
    }

    /// <summary>
    /// Both hands are on the rungs, so the weapon in them goes on the back, or out of sight where the back has no place for it.
    /// Each frame of the climb, in case a pickup has put another in hand meanwhile.
    /// </summary>
    public void Stow()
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
        if (climber.weaponChanged)
            return;
        if (backChanged)
            (slung, unslung) = (null, null);
        var back = player.CurrentSlot?.weaponOnBack;
        if (slung.Exists() || !back.Exists() || back.Active)
            return;
        unslung = Array.Find(player.weapons, slot => slot.weaponOnBack.Exists() && slot.weaponOnBack.Active)?.weaponOnBack;
        unslung.Switch(false);
        (slung, backChanged) = (back, false);
        slung.Switch(true);
    }

    private void Mount(Collider other)
    {
        (ladder, offLadder) = (other.Transform, false);
        descending = Vector3.Dot(climber.directionVector, ladder.Forward) > 0 && other.Bounds.Centre.Y < capsule.Bounds.Centre.Y;
        Climb(true);
    }

    private void StepOff()
    {
        Climb(false);
        climber.CallAfter(OffLadder, Pause);
    }

    private void OffLadder()
    {
        offLadder = true;
        if (ladderTop.Exists())
            ladderTop.Send("ToggleTop", false, required: true);
    }

    private void DrawAfterClimb()
    {
        foreach (var visual in stowed)
        {
            if (visual.Exists())
                visual.Enabled = true;
        }
        stowed.Clear();
        if (slung.Exists() && !backChanged)
        {
            slung.Switch(false);
            unslung.Switch(true);
        }
        (slung, unslung) = (null, null);
    }
}
