namespace Quelbrand;

public sealed partial class UniversalGun
{
    /// <summary>Seconds that the last shot is left to ring out before a reload.</summary>
    private const float ReloadPause = 0.3f;

    private const float ReloadVolume = 0.4f;

    /// <summary>Game time of a reload that the trigger asked for too soon after the last shot.</summary>
    private float? reloadDue;

    private bool CanTakeRounds => bulletsLeft < bulletsPerClip && clips > 0;

    private bool IsGrenade => player.Exists() && player.weapons.ElementAtOrDefault(index)?.animationType == AnimType.Grenade;

    public int GetBulletsLeft() => bulletsLeft;

    public int GetClips() => clips;

    /// <summary>Begins a reload. A player's gun then waits for the body's "OnReload".</summary>
    public void Reload()
    {
        if (busy || !CanTakeRounds || (player.Exists() && TPSAnimation.busy))
        {
            ReportIfSpent();
            return;
        }
        busy = true;
        SendUp("Reloading", reloadTime);
        if (!player.Exists())
            Run(OnReload(reloadTime));
    }

    public Steps OnReload(float timeToReload)
    {
        PlaySound(reloadSound, ReloadVolume);
        if (animComponent.Exists() && reloadAnim.Exists())
            animComponent.Play(reloadAnim);
        if (timeToReload > 0)
            yield return Wait.Seconds(timeToReload);

        if (CanTakeRounds)
            FillMagazine();
        if (animComponent.Exists())
            animComponent.Stop(reloadAnim);
        PoseAtRest();
        isEmpty &= bulletsLeft <= 0;
        busy = false;
    }

    public void WeaponChanged()
    {
        busy = false;
        if (au.Exists())
            au.Pitch = 1;
        PoseAtRest();
    }

    /// <summary>Pools all the rounds, loads what fits, and packs the rest into full magazines and at most one partial one.</summary>
    private void FillMagazine()
    {
        var rounds = bulletsLeft + noClipBullets + bulletsPerClip * (noClipBullets > 0 ? clips - 1 : clips);
        bulletsLeft = Math.Min(rounds, bulletsPerClip);
        (clips, noClipBullets) = Math.DivRem(rounds - bulletsLeft, bulletsPerClip);
        if (noClipBullets > 0)
            clips++;
    }

    private void ReportIfSpent()
    {
        if (isEmpty || bulletsLeft > 0 || clips > 0)
            return;
        isEmpty = true;
        SendUp("GunIsEmpty", index);
    }

    private void ReloadWhenDue()
    {
        if (reloadDue is null || Clock.Now < reloadDue)
            return;
        reloadDue = null;
        if (!busy)
            Reload();
    }

    private void ReloadByItself()
    {
        if (busy || bulletsLeft > 0 || !GameStatus.instance.Exists() || !GameStatus.instance.autoselectWhenEmpty)
            return;
        if (IsGrenade || SinceLastShot > shotTime + ReloadPause)
            Reload();
    }
}
