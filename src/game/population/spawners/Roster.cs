/*
 * Keeps two lists that may differ: the tracked characters, resting or not, and those now included
 * in the counts of LevelStatus. Add puts a character in both, and Review, run on each poll, rests,
 * wakes, retires and drops members by their distance from the camera. The dead leave the first
 * list in Review but stay counted until Remove reports them or CountOutVanished finds them gone.
 * Side must be set before the first Add and stay put while anyone is counted, because counts are
 * taken back under the side then in force.
 */
namespace Quelbrand;

/// <summary>A spawner's characters. Rests them while they are far away, and keeps the level's counts of the living true.</summary>
internal sealed class Roster(SpawnRules rules, AgentTuning tuning)
{
    /// <summary>Who is in the level's counts now, and whether as a boss. The dying stay here until their deaths are reported.</summary>
    private readonly List<(SceneObject Member, bool IsBoss)> counted = [];

    /// <summary>The tracked characters, in order of arrival.</summary>
    public List<SceneObject> Members { get; } = [];

    public Recognition Side { get; set; } = Recognition.Neutral;

    /// <summary>How many it has removed for being far away.</summary>
    public int Destroyed { get; set; }

    public bool HasRecruit => Members.Exists(IsRecruit);

    public static bool IsRecruit(SceneObject member) => member.Exists() && member.Get<FriendlyAI>() is { isRecruit: true };

    public static bool IsBoss(SceneObject member) =>
        member.Get<CharacterDamage>() is { isBoss: true } || member.Get<DamageReceiver>() is { isBoss: true };

    /// <summary>The side that all the templates are on, or none if one is missing or they disagree.</summary>
    public static Recognition? CommonSide(IEnumerable<Template[]> groups)
    {
        if (groups.Any(group => group.Length == 0 || !Array.TrueForAll(group, template => template.Exists())))
            return null;
        // Enemy and Enemy give Enemy; Enemy and Friend leave two distinct sides, so the pattern
        // fails and the result is null, as it is for no groups at all.
        return groups.SelectMany(group => group).Select(template => SideOf(template.Root)).Distinct().ToArray() is [var side] ? side : null;
    }

    public bool HasRoomFor(int newcomers) => LevelStatus.HasRoomFor(Side, newcomers);

    public void Add(SceneObject member)
    {
        Members.Add(member);
        CountIn(member);
    }

    /// <summary>
    /// Counts out even someone no longer listed, since Review may already have dropped the dead.
    /// </summary>
    public void Remove(SceneObject member)
    {
        Members.RemoveAll(other => other == member);
        CountOut(member);
    }

    /// <summary>Takes every member out of the level.</summary>
    public void Dismiss()
    {
        // Walks the counted, not the members, so that the dead who have left the list are taken
        // off too.
        while (counted.Count > 0)
            CountOutAt(counted.Count - 1);
        SceneObject[] leaving = [.. Members];
        Members.Clear();
        foreach (var member in leaving)
            Spawner.Destroy(member);
    }

    /// <summary>Rests, wakes and drops members, and tells whether any is in play.</summary>
    /// <param name="timeToDestroy">Those who are far away have had their time.</param>
    public bool Review(Transform camera, bool timeToDestroy)
    {
        var anyPresent = false;
        for (var i = 0; i < Members.Count; i++)
        {
            var member = Members[i];
            if (member.Exists())
            {
                var distance = Vector3.Distance(member.Transform.Position, camera.Position);
                RestOrWake(member, distance, hidden: distance < rules.disableRange && Concealment.Hides(camera, member.Transform.Position));
                // Read after resting or waking; a recruit counts as present even at rest.
                anyPresent |= member.Active || IsRecruit(member);
                if (!(timeToDestroy && TryRetire(member, distance)) && !IsDead(member))
                    continue;
            }
            // Stepping back keeps the next member from being skipped: with index 2 removed, the
            // old 3 becomes 2 and is looked at next.
            Members.RemoveAt(i--);
        }
        return anyPresent;
    }

    /// <summary>Counts out those who were destroyed with nobody reporting it.</summary>
    public void CountOutVanished()
    {
        // Runs backwards because a removal shifts only the entries already checked.
        for (var i = counted.Count - 1; i >= 0; i--)
        {
            if (!counted[i].Member.Exists())
                CountOutAt(i);
        }
    }

    private static Recognition SideOf(SceneObject character)
    {
        if (character.Get<CharacterDamage>() is { } body)
            return body.isEnemy || body.isBoss ? Recognition.Enemy : Recognition.Friend;
        if (character.Get<DamageReceiver>() is { } machine)
            return machine.isEnemy || machine.isBoss ? Recognition.Enemy : Recognition.Friend;
        return Recognition.Neutral;
    }

    private static bool IsDead(SceneObject member) =>
        member.Get<CharacterDamage>() is { hitPoints: <= 0f } || member.Get<DamageReceiver>() is { hitPoints: <= 0f };

    private void RestOrWake(SceneObject member, float distance, bool hidden)
    {
        // With enableMinRange 30 and disableRange 40, a hidden member at 35 rests in street
        // traffic mode but otherwise stays active.
        var farLimit = hidden && rules.streetTrafficMode ? rules.enableMinRange : rules.disableRange;
        var belongsHere = rules.InZone && (!rules.RestsInCaves || IsRecruit(member));
        if (member.Active && (distance > farLimit || !belongsHere))
        {
            member.Active = false;
            CountOut(member);
        }
        else if (!member.Active && !GameStatus.fade && distance < farLimit && belongsHere)
        {
            Wake(member, unnoticed: distance > (hidden ? rules.invisibleMinRange : rules.enableMinRange));
        }
    }

    private void Wake(SceneObject member, bool unnoticed)
    {
        var isMortal = SideOf(member) != Recognition.Neutral;
        // A resting member is out of the counts, so it needs room for one again. Being a recruit
        // excuses it only from being unnoticed, not from the limits on room and bosses.
        var welcome = !rules.WaitsForBoss && HasRoomFor(1) && (unnoticed || (Side == Recognition.Friend && IsRecruit(member)));
        if (isMortal && Side != Recognition.Neutral && !welcome)
            return;
        member.Active = true;
        if (isMortal)
            tuning.Arm(member);
        CountIn(member);
    }

    private bool TryRetire(SceneObject member, float distance)
    {
        if (distance <= rules.disableRange || rules.doNotDestroyUntilKilled || IsRecruit(member))
            return false;
        CountOut(member);
        Spawner.Destroy(member);
        Destroyed++;
        return true;
    }

    private void CountIn(SceneObject member)
    {
        if (IndexAmongCounted(member) >= 0)
            return;
        // The boss flag is stored so that counting out takes back exactly what was added, even
        // once the character is gone.
        counted.Add((member, IsBoss(member)));
        Tally(1, counted[^1].IsBoss);
    }

    private void CountOut(SceneObject member)
    {
        if (IndexAmongCounted(member) is >= 0 and var index)
            CountOutAt(index);
    }

    private void CountOutAt(int index)
    {
        Tally(-1, counted[index].IsBoss);
        counted.RemoveAt(index);
    }

    private int IndexAmongCounted(SceneObject member) => counted.FindIndex(entry => entry.Member == member);

    /// <summary>
    /// A boss on the Enemy side changes two counts, enemies and bosses; on a Neutral roster only
    /// the boss count moves.
    /// </summary>
    private void Tally(int change, bool isBoss)
    {
        LevelStatus.enemyAliveCount += Side == Recognition.Enemy ? change : 0;
        LevelStatus.friendAliveCount += Side == Recognition.Friend ? change : 0;
        LevelStatus.bossAliveCount += isBoss ? change : 0;
    }
}
