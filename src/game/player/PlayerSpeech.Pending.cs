/*
 * Attack and TriggeredSound do nothing, CanSeeTarget answers false at any distance, and the Steps
 * methods finish without yielding a step.
 */
namespace Quelbrand;

public sealed partial class PlayerSpeech
{
    public void Attack() { } // TODO
    public void TriggeredSound(int index) { } // TODO
    public bool CanSeeTarget(Transform? target, float distanceToTarget) => default; // TODO
    public Steps MaySpeak(Sound[] sound, float delay) { yield break; } // TODO
    public Steps SayCommand(int commandNumber, int toWhom) { yield break; } // TODO
    public Steps SayCommandWhere() { yield break; } // TODO
}
