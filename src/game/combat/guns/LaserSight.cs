namespace Quelbrand;

/// <summary>The laser on a gun.</summary>
public sealed class LaserSight : Component
{
    /// <summary>The player's weapon slot of that gun.</summary>
    public int weaponIndex;

    /// <summary>Length of the beam in metres.</summary>
    public float range = 50;

    /// <summary>Layers that stop it.</summary>
    public LayerSet raycastMask = LayerSet.All;

    private const string ToggleKey = "n";

    private LineVisual? lr;
    private Player? player;

    private bool IsInHand => player.Exists() && player.IsSameWeapon(weaponIndex, player.currentWeapon);

    /// <summary>Draws the beam, once the gun has been aimed.</summary>
    public void LateUpdate3()
    {
        if (!lr.Exists() || !lr.Enabled)
            return;
        var beam = new Ray(Transform.Position, Transform.Forward);
        var target = Casts.Ray(beam, out var hit, range, raycastMask) ? hit.Point : beam.At(range);
        lr.SetPoint(0, lr.worldSpace ? beam.Origin : Vector3.Zero);
        lr.SetPoint(1, lr.worldSpace ? target : Transform.PointToLocal(target));
    }

    public void WeaponChanged()
    {
        if (player.Exists() && !IsInHand)
            TurnOff();
    }

    public void TurnOn() => lr.Enable(true);

    public void TurnOff() => lr.Enable(false);

    public void Laser() => lr.Enable(lr.Exists() && !lr.Enabled);

    protected override void OnCreate()
    {
        lr = Get<LineVisual>();
        player = Transform.Root.Get<Player>();
        if (lr.Exists())
            lr.points = [Vector3.Zero, Vector3.Zero];
    }

    protected override void OnFrame()
    {
        if (Controls.KeyPressed(ToggleKey) && IsInHand && !Player.TimeStandsStill)
            Laser();
    }
}
