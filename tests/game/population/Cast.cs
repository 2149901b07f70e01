using Quelbrand;

namespace Vantrel.Tests;

/// <summary>Stand-ins for a spawner's characters, who stay where they are put.</summary>
internal static class Cast
{
    public static readonly (string, string)[] Files =
    [
        ("templates/foe.yaml", "components: { CharacterDamage: {}, Inbox: {} }"),
        ("templates/chief.yaml", "components: { CharacterDamage: { isBoss: true } }"),
        ("templates/pal.yaml", "components: { CharacterDamage: { isEnemy: false } }"),
        ("templates/thing.yaml", "components: { Inbox: {} }"),
    ];

    /// <summary>A group spawner named Den, 20 m ahead of the player.</summary>
    public static string Group(string members, string settings = "", string record = "") => $$"""
        Den:
          position: [0, 0, 20]
          components:
            EnemyRespawn: { randomEnemy: [{ enemyPrefab: [{{members}}], respawnPoint: [.], {{record}} }], {{settings}} }

        """;

    /// <summary>A wave spawner named Den, with a row of points 20 m ahead of the player.</summary>
    public static string Wave(string record, string settings = "", string members = "foe") => $$"""
        Den:
          position: [0, 0, 20]
          components:
            EnemyMassRespawn: { randomEnemy: [{ enemyPrefab: [{{members}}], respawnPoint: [., A, B, C], {{record}} }], {{settings}} }
          children: { A: { position: [3, 0, 0] }, B: { position: [6, 0, 0] }, C: { position: [9, 0, 0] } }

        """;

    public static void Kill(IEnumerable<SceneObject> victims)
    {
        foreach (var victim in victims.ToArray())
            victim.Send("ApplyDamage", new DamageInfo(10_000f, Vector3.Zero, DamageType.Bullet, heavyDamage: false, fromWhom: null));
    }

    /// <summary>Moves the player, and lets the camera and the polls catch up.</summary>
    public static void Go(this TestWorld world, float z)
    {
        world.PutPlayer(new Vector3(0, 0, z));
        world.StepSeconds(3.5f);
    }
}
