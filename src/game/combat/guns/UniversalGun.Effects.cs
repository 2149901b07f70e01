/*
 * Shows and sounds what a gun does: flashlight, muzzle light, emitters, firing clip and shot
 * sounds. PrepareEffects runs once from OnCreate and must come first, since it records the lights'
 * own intensities and frees a player's muzzle effects from the gun. After that UpdateFlashlight
 * runs in each frame, and each late frame calls either ShowShot, if a shot left in that frame, or
 * EndShotEffects. PoseAtRest sets the still pose after a reload or a change of weapon.
 */
namespace Quelbrand;

public sealed partial class UniversalGun
{
    /// <summary>The lowest quality level at which a shot lights its surroundings.</summary>
    private const int MuzzleLightQuality = 3;

    /// <summary>Above this darkness others switch their flashlights on.</summary>
    private const float NightDarkness = 0.9f;

    private ParticleEmitter[] childEmitters = [];
    private float origLightflash = 1, origFlashlight = 1.5f;

    // The lights are known to be off as this gun last left them, so that a soldier's gun need not look at them between shots,
    // nor by day. Only this gun switches them.
    private bool flashlightOff, lightFlashOff;

    public void FlashLight() => SetFlashlight(player.Exists() && !player.flashlight);

    public void TurnOn() => SetFlashlight(true);

    public void TurnOff() => SetFlashlight(false);

    /// <summary>
    /// Without a scope picture this leaves inScope as it was; HideOptics likewise clears it only
    /// for a gun that has one.
    /// </summary>
    public void ShowOptics() => inScope |= scopeTexture.Exists();

    public void HideOptics() => inScope &= !scopeTexture.Exists();

    /// <summary>Brings the player's muzzle effects, which hang free of the gun, to where it has just been aimed.</summary>
    public void LateUpdate3()
    {
        if (player.Exists() && particleEffect.Exists())
            particleEffect.SetPose(Transform.Position, Transform.Rotation);
    }

    protected override void OnDisable()
    {
        // The off flags are left alone: a false one only costs another switching off later, while
        // a true one over a burning light would keep it lit.
        flashlight.Enable(false);
        lightFlash.Enable(false);
        ShowMissile(false);
    }

    protected override void OnDestroy()
    {
        // PrepareEffects took these effects out of the gun's hierarchy, so they would outlive it.
        if (player.Exists() && particleEffect.Exists())
            particleEffect.Owner.Destroy();
    }

    private void PrepareEffects()
    {
        childEmitters = Emitters.Of(particleEffect);
        if (player.Exists() && particleEffect.Exists())
            particleEffect.SetParent(null, keepWorldPose: true);
        // Kept so that each shot scales the first intensity and not the result of the last
        // scaling.
        if (lightFlash.Exists())
            origLightflash = lightFlash.intensity;
        if (flashlight.Exists())
            origFlashlight = flashlight.intensity;
        if (animComponent.Exists() && fireAnim.Exists())
            animComponent[fireAnim].Wrap = rewind ? ClipWrap.Hold : ClipWrap.Loop;
        if (animComponent.Exists() && reloadAnim.Exists())
            animComponent[reloadAnim].Wrap = ClipWrap.Once;
    }

    /// <summary>
    /// Only the player's switch changes here; UpdateFlashlight carries it to the light. A gun
    /// without a player or a flashlight ignores the request.
    /// </summary>
    private void SetFlashlight(bool on)
    {
        if (player.Exists() && flashlight.Exists())
            player.flashlight = on;
    }

    private void UpdateFlashlight()
    {
        if (player.Exists())
        {
            if (!flashlight.Exists())
                return;
            flashlight.Enabled = player.flashlight;
            var castsShadows = GameStatus.enableLights && GameStatus.flashlightShadows && Quality.Level >= Lamplight.LeastQuality;
            flashlight.shadows = castsShadows ? ShadowMode.Hard : ShadowMode.None;
        }
        else
        {
            var wanted = GameStatus.enableLights && GameStatus.moreShadows && Quality.Level > Lamplight.LeastQuality
                && Lamplight.Darkness > NightDarkness;
            if ((!wanted && flashlightOff) || !flashlight.Exists())
                return;
            flashlight.Enabled = wanted;
        }
        flashlightOff = !flashlight.Enabled;
        if (!flashlightOff)
            flashlight.intensity = Lamplight.Brightness(origFlashlight);
    }

    private void ShowShot()
    {
        if (animComponent.Exists() && fireAnim.Exists())
        {
            if (rewind)
                animComponent[fireAnim].Time = 0;
            animComponent.Play(fireAnim);
        }
        if (lightFlash.Exists() && GameStatus.enableLights)
        {
            lightFlashOff = false;
            lightFlash.Enabled = Quality.Level >= MuzzleLightQuality;
            lightFlash.intensity = origLightflash * Lamplight.Darkness;
        }
        SetSpecialEffectActive(true);
        if (muzzleFlash.Exists())
            muzzleFlash.LocalRotation = Rotations.Euler(0, 0, Dice.Range(0f, 360f));

        var camera = LevelStatus.currCamera;
        var isNear = camera.Exists() && Vector3.Distance(camera.Position, Transform.Position) < farSoundStartDist;
        PlaySound(isNear ? shotNearSound : shotFarSound, 1);
    }

    private void SetSpecialEffectActive(bool on) => childEmitters.Emit(on);

    private void EndShotEffects()
    {
        if (!lightFlashOff)
        {
            lightFlash.Enable(false);
            lightFlashOff = lightFlash.Exists();
        }
        // The firing clip runs on until the next shot is due, so that steady fire does not cut it
        // between shots.
        if (!animComponent.Exists() || !fireAnim.Exists() || Clock.Now < nextFireTime || !animComponent.IsPlaying(fireAnim))
            return;
        var reached = animComponent[fireAnim].Time;
        animComponent.Stop(fireAnim);
        // With rewind the gun returns to the clip's start; otherwise it stays posed where the clip
        // had got to, read before the stop.
        animComponent.Sample(fireAnim, rewind ? 0 : reached);
        if (bulletsLeft <= 0)
            animComponent.Sample(emptyAnim, 0);
    }

    private void PoseAtRest()
    {
        // An empty gun without an empty clip rests in the first pose of its firing clip.
        if (animComponent.Exists())
            animComponent.Sample(bulletsLeft <= 0 && emptyAnim.Exists() ? emptyAnim : fireAnim, 0);
        ShowMissile(bulletsLeft > 0);
    }

    private void ShowMissile(bool shown) => loadedMissle.Switch(shown);

    private void PlaySound(Sound? sound, float loudness)
    {
        // Loudness is a share of the source's own volume: the empty click at 0.3 on a source at
        // 0.5 plays at 0.15.
        if (au.Exists())
            au.PlayOnce(sound, loudness * vol);
    }
}
