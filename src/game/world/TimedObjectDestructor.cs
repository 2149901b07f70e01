namespace Quelbrand;

/// <summary>Removes its object after a time, counted afresh whenever a pooled copy is used.</summary>
public sealed class TimedObjectDestructor : Component
{
    /// <summary>Seconds it lasts.</summary>
    public float timeOut = 60;

    /// <summary>Its children stay behind.</summary>
    public bool detachChildren;

    /// <summary>It is a decal counted in the decal budget.</summary>
    public bool isProjector;

    /// <summary>Spawned at the end.</summary>
    public Template? effect;

    /// <summary>The effect is placed on the ground below this.</summary>
    public Transform? effectOrigin;

    /// <summary>Layers of that ground.</summary>
    public LayerSet effectLayerMask = LayerSet.Of(0);

    /// <summary>Seconds before the end at which the effect appears; negative for never.</summary>
    public float effectShiftTime;

    /// <summary>Sink into the ground before going.</summary>
    public bool moveEffect;

    /// <summary>Metres it sinks.</summary>
    public float moveDist = 2;

    /// <summary>Metres a second at which it sinks.</summary>
    public float moveSpeed = 0.6f;

    private const float EffectRayLift = 1;

    /// <summary>Game time at which it goes. Fixed in the first frame, so that its maker can still set the time.</summary>
    private float? deadline;

    /// <summary>The bodies that sinking has made kinematic.</summary>
    private PhysicsBody[] stilled = [];

    private float endPos;
    private bool moveNow, effectSpawned, isOver;
    private bool isCounted, isForOneUse;

    /// <summary>Has an object removed after some seconds, this once: a pooled copy comes back without the timer.</summary>
    public static void AddTo(SceneObject doomed, float seconds)
    {
        var timer = doomed.Add<TimedObjectDestructor>();
        (timer.timeOut, timer.isForOneUse) = (seconds, true);
    }

    /// <summary>Spawns a decal on the level's budget. Its timer gives the place back, however the decal ends.</summary>
    public static SceneObject SpawnDecal(Template template, Vector3 position, Quaternion rotation)
    {
        var decal = Spawner.Spawn(template, position, rotation);
        GameStatus.projectors++;
        if (decal.GetBelow<TimedObjectDestructor>() is { isProjector: true } timer)
            timer.isCounted = true;
        return decal;
    }

    /// <summary>Leaves the object no more than some seconds.</summary>
    public void EndWithin(float seconds) => deadline = MathF.Min(deadline ?? Clock.Now + timeOut, Clock.Now + seconds);

    public void DestroyNow()
    {
        if (isOver)
            return;
        isOver = true;
        if (effectShiftTime == 0)
            SpawnEffect();
        if (detachChildren)
            Transform.ReleaseChildren();
        ReleaseDecal();
        if (moveEffect)
            BeginSinking();
        else
            Spawner.Destroy(Owner);
    }

    public void SpawnEffect()
    {
        effectSpawned = true;
        if (!effect.Exists() || !effectOrigin.Exists())
            return;
        var origin = effectOrigin.Position;
        var place = Casts.Ray(origin + Vector3.Up * EffectRayLift, Vector3.Down, out var ground, layers: effectLayerMask)
            ? ground.Point
            : origin;
        Spawner.Spawn(effect, place, Rotations.Euler(0, Dice.Range(0, 360), 0));
    }

    protected override void OnFrame()
    {
        if (moveNow)
        {
            Sink();
            return;
        }
        deadline ??= Clock.Now + timeOut;
        if (effectShiftTime > 0 && !effectSpawned && Clock.Now >= deadline - effectShiftTime)
            SpawnEffect();
        if (Clock.Now >= deadline)
            DestroyNow();
    }

    protected override void OnDisable()
    {
        ReleaseDecal();
        FreeBodies();
        deadline = null;
        moveNow = effectSpawned = isOver = false;
        if (isForOneUse)
            DestroyComponent();
    }

    private void ReleaseDecal()
    {
        if (isCounted)
            GameStatus.projectors--;
        isCounted = false;
    }

    private void BeginSinking()
    {
        stilled = Array.FindAll(GetAllBelow<PhysicsBody>(), static body => !body.IsKinematic);
        foreach (var body in stilled)
            body.IsKinematic = true;
        endPos = Transform.Position.Y - moveDist;
        moveNow = true;
    }

    private void FreeBodies()
    {
        foreach (var body in stilled)
        {
            if (body.Exists())
                body.IsKinematic = false;
        }
        stilled = [];
    }

    private void Sink()
    {
        var height = Maths.MoveTowards(Transform.Position.Y, endPos, moveSpeed * Clock.Delta);
        Transform.Position = Transform.Position with { Y = height };
        if (height != endPos)
            return;
        moveNow = false;
        Spawner.Destroy(Owner);
    }
}
