/*
 * Writes each message down as a line of text in Mail, in order of arrival, so a test can compare
 * the whole list, for example "SetWaterLevel -2" followed by "SelectWeapon 0".
 */
namespace Vantrel.Tests;

/// <summary>Notes the messages that spawners, pickups and triggers send.</summary>
public sealed class Inbox : Component
{
    public List<string> Mail { get; } = [];

    public void Action() => Mail.Add("Action");

    public void Detonate() => Mail.Add("Detonate");

    public void Ping() => Mail.Add("Ping");

    public void RestartRespawn() => Mail.Add("RestartRespawn");

    public void SelectWeapon(int index) => Mail.Add($"SelectWeapon {index}");

    public void SetWaterLevel(float level) => Mail.Add($"SetWaterLevel {level}");

    /// <summary>
    /// Only the tag is kept, so targets that share a tag give equal lines.
    /// </summary>
    public void ForceEnemy(Transform target) => Mail.Add($"ForceEnemy {target.Tag}");

    public void SetOutside(bool outside) => Mail.Add($"SetOutside {outside}");

    public void OpenDoors(bool flag) => Mail.Add($"OpenDoors {flag}");

    public void CloseDoors(bool flag) => Mail.Add($"CloseDoors {flag}");
}
