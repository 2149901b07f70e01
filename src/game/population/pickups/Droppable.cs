namespace Quelbrand;

/// <summary>Throws a piece of loot out of a character that dies, or out of its body.</summary>
public sealed class Droppable : Component, IChecked
{
    /// <summary>Metres from the throw's origin at which the loot appears.</summary>
    private const float Reach = 0.5f;

    /// <summary>Metres a second.</summary>
    private const float LeastSpeed = 0.2f;

    /// <summary>It sits on a dead body, and drops as soon as that appears.</summary>
    public bool isRagdoll = true;

    /// <summary>The loot, each with a <see cref="DroppableMover"/>; one is drawn.</summary>
    public Template[] dropPrefab = [];

    /// <summary>Chance, 0..1, of a drop.</summary>
    public float probability = 1;

    /// <summary>Metres above the object from which the loot is thrown.</summary>
    public float initialOffsetY = 1.5f;

    /// <summary>Seconds before the throw.</summary>
    public float delay = 3;

    /// <summary>Message: the character has died.</summary>
    public void Detonate() => Run(Drop());

    void IChecked.Check(DataCheck check)
    {
        if (Array.Exists(dropPrefab, loot => !loot.Exists() || !loot.Root.Get<DroppableMover>().Exists()))
            check.Error("loot cannot be thrown without a DroppableMover", nameof(dropPrefab));
    }

    protected override void OnEnable()
    {
        if (isRagdoll)
            Run(Drop());
    }

    private Steps Drop()
    {
        var loot = Dice.Pick(dropPrefab);
        if (!loot.Exists() || probability <= 0f || Dice.Value > probability)
            yield break;
        if (delay > 0f)
            yield return Wait.Seconds(delay);

        var direction = Dice.OnSphere();
        direction.Y = MathF.Abs(direction.Y);
        var thrown = Spawner.Spawn(loot, Transform.Position + initialOffsetY * Vector3.UnitY + Reach * direction, Quaternion.Identity);
        thrown.Get<DroppableMover>()?.Bounce((Dice.Value + LeastSpeed) * direction);
    }
}
