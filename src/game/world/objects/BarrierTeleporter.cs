namespace Quelbrand;

/// <summary>Lets a character hop through the barriers that stop everyone else.</summary>
public sealed class BarrierTeleporter : Component
{
    /// <summary>Their tag.</summary>
    public string barrierTag = "Barrier";

    /// <summary>Metres that the hop goes ahead, and up.</summary>
    public float teleportDistance = 1.5f, teleportHeight = 1.5f;

    private const float HopSeconds = 0.2f;

    public void EnableController()
    {
        SetSolid(true);
        Send("Teleporting", Transform.Position);
    }

    protected override void OnCapsuleHit(CapsuleHit hit)
    {
        if (hit.Owner.Tag != barrierTag || hit.Body.Exists() || IsCalling(EnableController))
            return;
        SetSolid(false);
        Transform.Position += Vector3.Up * teleportHeight - hit.Normal * teleportDistance;
        CallAfter(EnableController, HopSeconds);
    }

    private void SetSolid(bool solid)
    {
        if (Get<CapsuleController>() is { } controller)
            controller.DetectsCollisions = controller.Enabled = solid;
    }
}
