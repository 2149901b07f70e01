namespace Quelbrand;

/// <summary>A volume that throws the player into the air.</summary>
public sealed class Jumppad : Component
{
    /// <summary>Metres.</summary>
    public float jumpHeight = 5;

    /// <summary>It throws him for as long as he is in it, and not only when he enters.</summary>
    public bool trampoline = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!trampoline)
            Launch(other);
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (trampoline)
            Launch(other);
    }

    private void Launch(Collider other)
    {
        if (!other.Get<Player>().Exists())
            return;
        Get<SoundSource>()?.Play();
        other.Send("SuperJump", jumpHeight, required: true);
    }
}
