namespace Quelbrand;

/// <summary>The body that a death leaves in the player's place: posed as the player was, watched through its own camera.</summary>
public sealed class DeadBody(Player player)
{
    private SceneObject? body;

    /// <summary>Puts the body where the player stands, in the player's pose, with the weapon, the view and the armour.</summary>
    public void Leave(Template template)
    {
        var t = player.t;
        body = Spawner.Spawn(template, t.Position, t.Rotation);
        body.SendDown("SwitchView", !player.tpsCam.Exists() || player.tpsCam.startThirdPerson);
        body.SendDown("SelectWeapon", player.currentWeapon);
        CopyTransformsRecurse(t, body.Transform);
        if (body.GetBelow<TPSCamera>() is { } camera && LevelStatus.instance.Exists())
            LevelStatus.instance.ChangeCamera(camera.Transform);
        var health = player.playerHealth;
        if (health.armorObject.Exists())
            body.Transform.Child(health.armorObject.Name).Switch(health.hasArmor);
        if (health.lives <= 0)
            body.Get<TimedObjectDestructor>()?.DestroyComponent();
    }

    /// <summary>Takes the body away, with the weapon it holds, once the player lives again.</summary>
    public void Clear()
    {
        if (body.Exists())
        {
            body.Send("DestroyWeapon");
            Spawner.Destroy(body);
        }
        body = null;
    }

    private void CopyTransformsRecurse(Transform living, Transform corpse)
    {
        foreach (var (source, copy) in PoseCopy.Pairs(living, corpse))
        {
            // Hiding has just deactivated the player's direct children, so their own flags say nothing.
            copy.Owner.Active = source.Parent == living || source.Owner.Active;
            PoseCopy.Settle(source, copy, player.col);
            if (copy.Get<Collider>() is { } limb && limb.Body.Exists())
                limb.Body.IsKinematic = false;
        }
    }
}
