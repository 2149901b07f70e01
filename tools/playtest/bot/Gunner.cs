using Quelbrand;

namespace Vantrel.Playtest;

/// <summary>Picks targets and weapons, and shoots.</summary>
internal sealed class Gunner(Session session, Legs legs)
{
    private const float SightRange = 32f;
    private const float StrikeRange = 1.3f;
    private const float ChestHeight = 1.3f;

    /// <summary>Metres by which the crosshair may miss the target's middle.</summary>
    private const float Tolerance = 0.45f;

    /// <summary>Metres from a body's middle up to its chest, and from there to either side of it.</summary>
    private const float ChestRise = 0.35f, Flank = 0.2f;

    /// <summary>Seconds of shooting without effect after which the bot closes in.</summary>
    private const float Patience = 3f;

    private const float DodgeTime = 1.4f, WeaponChangeTime = 2f;

    /// <summary>The slots that the bot chooses from, best first: rifle, shotgun, pistol, scoped rifle, blade, fists.</summary>
    private static readonly int[] Favourites = [3, 4, 2, 5, 1, 0];

    private static readonly LayerSet Walls = LayerSet.Of(0);

    private SceneObject? engaged;
    private float engagedHealth;
    private double lastEffect, nextWeaponChange;

    /// <summary>A slot to use in place of the favourites, while it has ammunition.</summary>
    public int Ordered { get; set; } = -1;

    /// <summary>The nearest living enemy around a place that suits a condition; the object is its eye.</summary>
    public static SceneObject? Nearest(Vector3 centre, float radius, Func<SceneObject, bool>? suits = null) =>
        Find.Tagged("Enemy").ToArray()
        .Where(eye => Vector3.Distance(eye.Transform.Position, centre) <= radius && HealthOf(eye) > 0f)
        .OrderBy(eye => Vector3.Distance(eye.Transform.Position, LevelStatus.player!.Transform.Position))
        .FirstOrDefault(suits ?? (_ => true));

    /// <summary>Whoever is in sight and should be dealt with first.</summary>
    public SceneObject? Threat(Player player)
    {
        var keeps = engaged is { ActiveInScene: true, Tag: "Enemy" } && HealthOf(engaged) > 0f && Sees(player, engaged);
        var close = Nearest(player.Transform.Position, keeps ? 5f : SightRange, eye => Sees(player, eye));
        return close
            ?? (keeps && Vector3.Distance(engaged!.Transform.Position, player.Transform.Position) < SightRange * 1.2f ? engaged : null);
    }

    /// <summary>One frame of attacking something, going after it if need be.</summary>
    public void Attack(Player player, SceneObject target)
    {
        NoteEffect(target);
        var middle = MiddleOf(target);
        var distance = (middle - player.Transform.Position).Flat.Length();
        if (distance > SightRange * 1.2f || VisiblePoint(player, target) is not { } point)
        {
            legs.Towards(player, middle);
            return;
        }

        // Standing still puts the bags down.
        var isLaden = player.tpsAnim!.switched;
        if (player.tpsAnim.carringBags)
            return;

        TakeBestWeapon(player);
        var hands = session.Hands;
        var line = point - player.camTransform!.Position;
        var isMelee = player.weapons[player.currentWeapon].animationType < AnimType.Pistol;
        hands.Look(player, line);
        hands.Hold("Zoom");
        if (Maths.ProjectOntoPlane(line, player.camTransform.Forward).Length() < (isMelee ? 2f : 1f) * Tolerance
            && (!isMelee || distance < 2f * StrikeRange))
            hands.Fire();

        if (isMelee ? distance > StrikeRange : session.Elapsed - lastEffect > Patience && distance > 5f)
            legs.Towards(player, point, looksAhead: false);
        else if (!isMelee && !isLaden)
            Dodge(player, line, distance);
    }

    public void TakeBestWeapon(Player player)
    {
        bool IsUsable(int slot) => slot >= 0 && slot < player.weapons.Length && player.weapons[slot].hasWeapon
            && (player.weapons[slot].animationType < AnimType.Pistol || !player.IsEmpty(slot));

        var best = IsUsable(Ordered) ? Ordered : Favourites.FirstOrDefault(IsUsable);
        if (best == player.currentWeapon || TPSAnimation.busy || session.Elapsed < nextWeaponChange)
            return;
        nextWeaponChange = session.Elapsed + WeaponChangeTime;
        session.Press($"{best}");
    }

    private static float HealthOf(SceneObject thing) =>
        thing.GetAbove<CharacterDamage>() is { } character ? (character.isDead ? 0f : character.hitPoints)
        : thing.GetAbove<DamageReceiver>() is { } machine ? machine.hitPoints
        : thing.GetAbove<OrbController>() is not null || thing.Transform.Parent is null ? 1f
        : 0f;

    private static Vector3 MiddleOf(SceneObject thing) =>
        (thing.GetAbove<CapsuleController>() ?? thing.GetBelow<Collider>())?.Bounds.Centre ?? thing.Transform.Position;

    private static bool Sees(Player player, SceneObject target) => VisiblePoint(player, target) is not null;

    /// <summary>
    /// A point of the target that the chest and the camera both see: its middle, or else a side of its chest or the eye that
    /// shows past a post or a corner, as a person would aim at it.
    /// </summary>
    private static Vector3? VisiblePoint(Player player, SceneObject target)
    {
        var (chest, camera) = (player.Transform.Position + Vector3.Up * ChestHeight, player.camTransform!.Position);
        var middle = MiddleOf(target);
        var across = Vector3.Cross(Vector3.Up, middle - camera);
        var (breast, side) = (middle + Vector3.Up * ChestRise, across.LengthSquared() > 0f ? across.Normalized * Flank : Vector3.Zero);
        foreach (var point in (ReadOnlySpan<Vector3>)[middle, breast + side, breast - side, target.Transform.Position])
        {
            if (IsClear(chest, point, target) && IsClear(camera, point, target))
                return point;
        }
        return null;
    }

    private static bool IsClear(Vector3 from, Vector3 point, SceneObject target) =>
        !Casts.Line(from, point, out var hit, Walls, triggers: false)
        || hit.Transform.Root == target.Transform.Root || Vector3.Distance(hit.Point, point) < Tolerance;

    private void NoteEffect(SceneObject target)
    {
        var health = HealthOf(target);
        if (target != engaged || health < engagedHealth)
            lastEffect = session.Elapsed;
        (engaged, engagedHealth) = (target, health);
    }

    /// <summary>Weaves from side to side and backs off from what is close, but never over an edge.</summary>
    private void Dodge(Player player, Vector3 line, float distance)
    {
        var side = Vector3.Cross(Vector3.Up, line).Normalized * ((int)(session.Elapsed / DodgeTime) % 2 == 0 ? 1f : -1f);
        var direction = distance < 4f ? (side * 0.5f - line.Flat.Normalized).Normalized : side;
        var here = player.Transform.Position;
        if (legs.CanReach(here, here + direction * 2f, 2.4f))
            session.Hands.Move(player, direction);
    }
}
