/*
 * Sets the side of the crosshair's box late in each frame from the player's movement and weapon.
 * OnLateFrame picks a target size and eases towards it, except in the frame of a shot, when the
 * size jumps. Resize is the one place that changes the size, keeping crosshairSize and the box in
 * step for the next frame's easing.
 */
namespace Quelbrand;

/// <summary>Widens the crosshair while the player moves or fires.</summary>
public sealed class CrosshairAnimator : Component
{
    private const float WalkingSpeed = 0.6f;
    private const float GrowthPerInaccuracy = 0.5f;
    private const float ShotKick = 1.25f;

    /// <summary>The crosshair on screen.</summary>
    public static HudBox? rt;

    /// <summary>Its side at rest and at full spread, in canvas units.</summary>
    public float minSize = 32, maxSize = 64;

    /// <summary>Seconds over which its size follows.</summary>
    public float smoothTime = 0.15f;

    private HudBox? box;
    private float crosshairSize;
    private float animSpeed;

    protected override void OnStart()
    {
        rt = box = Get<HudBox>();
        Resize(minSize);
    }

    protected override void OnLateFrame()
    {
        var player = LevelStatus.player;
        if (!player.Exists())
            return;

        // The cast turns a negative index into a huge number, so one comparison rejects both -1
        // and an index past the end.
        var weapon = (uint)player.currentWeapon < player.weapons.Length ? player.weapons[player.currentWeapon].weapon : null;
        var target = IsUnsteady(player) ? maxSize : minSize;
        if (weapon.Exists() && weapon.nextFireTime >= Clock.Now)
        {
            // With maxSize 64 and an inaccuracy of 1 this gives 64 * 1.5 = 96, and the kick below
            // makes it 120.
            var growingSize = maxSize * (1 + weapon.inaccuracy * GrowthPerInaccuracy);
            if (weapon.m_LastFrameShot == Clock.Frame)
            {
                Resize(growingSize * ShotKick);
                // Leaving here skips the smoothing, which would flatten the kick; later frames
                // ease back from the enlarged size.
                return;
            }
            target = weapon.burstMode == BurstMode.Single ? maxSize : growingSize;
        }
        Resize(Maths.Smooth(crosshairSize, target, ref animSpeed, smoothTime, Clock.Delta));
    }

    private static bool IsUnsteady(Player player) =>
        Controls.Pressed("Crouch")
        || (player.controller.Exists() && !player.controller.IsGrounded)
        || (player.cm.Exists() && player.cm.controllerVelocity.Length() > WalkingSpeed);

    private void Resize(float side)
    {
        crosshairSize = side;
        if (box.Exists())
            box.size = new Vector2(side);
    }
}
