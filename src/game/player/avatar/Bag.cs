namespace Quelbrand;

/// <summary>One of the two bags: in a hand, or at its place beside the carrier's feet. Its own z axis points up.</summary>
internal sealed class Bag
{
    private readonly Transform body;
    private readonly Transform? hand;
    private readonly Collider? strike;
    private readonly Vector3 origin;

    public Bag(Transform body, Transform? hand, Transform carrier)
    {
        this.body = body;
        this.hand = hand;
        strike = body.Get<Collider>();
        body.SetParent(carrier, keepWorldPose: false);
        origin = body.LocalPosition;
        Strikes = Shown = false;
    }

    public bool Shown
    {
        set => body.Owner.Active = value;
    }

    public bool Strikes
    {
        set
        {
            if (strike.Exists())
                strike.Enabled = value;
        }
    }

    public void TakeUp()
    {
        body.SetParent(hand, keepWorldPose: true);
        if (hand.Exists())
            body.LocalPosition = Vector3.Zero;
    }

    public void PutDown(Transform carrier, Transform? parent)
    {
        body.SetParent(parent, keepWorldPose: true);
        body.Position = carrier.PointToWorld(origin);
        Level(carrier.Angles.Y);
        Strikes = false;
    }

    public void Level(float yaw) => body.Rotation = Rotations.Euler(-90, yaw, 0);

    /// <summary>Turns with the hand.</summary>
    public void Swing() => body.LocalRotation = Quaternion.Identity;
}
