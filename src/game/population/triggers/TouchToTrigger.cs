namespace Quelbrand;

/// <summary>Shows an object while the player is near, and sends a message when it is touched or worked with the action button.</summary>
public sealed class TouchToTrigger : Component, IChecked
{
    private const int NoFinger = -1;

    /// <summary>The gesture.</summary>
    public TouchToTriggerType touchToTriggerType;

    /// <summary>What is touched. It has a collider, and is not this object itself.</summary>
    public SceneObject? touchObject;

    /// <summary>Metres within which the action button works.</summary>
    public float touchDistance = 2;

    /// <summary>Metres within which the object is shown.</summary>
    public float activeDistance = 4;

    /// <summary>Seconds between checks of that distance.</summary>
    public float updateInterval = 1;

    /// <summary>The object's layer, and those of whatever can be in the way.</summary>
    public LayerSet layerMask;

    /// <summary>Gets the message.</summary>
    public SceneObject? messageObject;

    /// <summary>The message.</summary>
    public string messageText = "Action";

    /// <summary>Seconds within which two taps are a double one, and after which a press is a long one.</summary>
    public float tapTimeDelta = 0.3f;

    private int lastFingerId = NoFinger, tapCount;
    private float longTouchStart, tapTimeWindow;

    public void Message()
    {
        if (messageObject.Exists() && !LevelStatus.IsPlayerDead)
            messageObject.Send(messageText);
    }

    void IChecked.Check(DataCheck check)
    {
        if (check.InScene && touchObject.Exists() && !layerMask.Contains(touchObject.Layer))
            check.Error("its layerMask must hold the layer of its touchObject", nameof(layerMask));
    }

    protected override void OnEnable()
    {
        if (!LevelStatus.player.Exists() || !touchObject.Exists())
            return;
        touchObject.Active = false;
        Poll.Start(this, CheckLOD, updateInterval);
    }

    protected override void OnDisable() => CancelCalls(CheckLOD);

    protected override void OnFrame()
    {
        if (!touchObject.Exists() || !touchObject.Active)
            return;
        var player = LevelStatus.player;
        if (player.Exists() && ActionButton.IsPressed(player) && ActionButton.Reaches(player, touchObject, touchDistance, layerMask))
            Message();

        if (tapTimeWindow > 0f)
            tapTimeWindow -= Clock.Delta;
        else
            tapCount = 0;
        if (!Touches.Any)
            lastFingerId = NoFinger;
        foreach (var finger in Touches.All)
        {
            if (finger.State == FingerState.Landed && ActionButton.IsOn(finger, touchObject, layerMask))
                Land(finger);
            else if (finger.Id == lastFingerId && touchToTriggerType == TouchToTriggerType.LongTap)
                FollowPress(ActionButton.IsOn(finger, touchObject, layerMask));
        }
    }

    private void CheckLOD()
    {
        if (touchObject.Exists() && LevelStatus.player.Exists())
            touchObject.Active =
                Vector3.Distance(touchObject.Transform.Position, LevelStatus.player.playerTransform.Position) < activeDistance;
    }

    private void Land(in Finger finger)
    {
        if (touchToTriggerType == TouchToTriggerType.LongTap)
            (lastFingerId, longTouchStart) = (finger.Id, Clock.Now);
        else if (touchToTriggerType == TouchToTriggerType.SingleTap || CountTap(finger) > 1)
            Message();
    }

    private int CountTap(in Finger finger)
    {
        (tapCount, tapTimeWindow) = tapTimeWindow > 0f ? (tapCount + 1, tapTimeWindow) : (1, tapTimeDelta);
        return tapCount = Math.Max(tapCount, finger.TapCount);
    }

    private void FollowPress(bool isStillOn)
    {
        if (isStillOn && Clock.Now <= longTouchStart + tapTimeDelta)
            return;
        lastFingerId = NoFinger;
        if (isStillOn)
            Message();
    }
}
