namespace Morvantic;

/// <summary>The first-person player body, with its health.</summary>
// TODO: walking, jumps, slides, dashes, stamina, damage, healing and death; until they land the body is a
// capsule that level flow can place, stop, heal and switch on and off.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class NewMovement : MonoSingleton<NewMovement>
{
    public const int MaxHealth = 100;

    public bool dead;
    public int hp = MaxHealth;

    /// <summary>The player is in control; off while falling into the exit pit.</summary>
    public bool activated = true;
    public bool sliding;

    /// <summary>Restarts from the same checkpoint in a row.</summary>
    public int sameCheckpointRestarts;

    public Rigidbody? rb;

    protected override void Awake()
    {
        base.Awake();
        if (!rb.Exists()) rb = GetComponent<Rigidbody>();
    }

    /// <summary>Back to life at a checkpoint; a restart costs a third of the style held when it was taken.</summary>
    public void Respawn()
    {
        dead = false;
        hp = MaxHealth;
        if (rb.Exists()) rb.Velocity = Vector3.Zero;
        if (StatsManager.Instance is { } stats && stats.Exists()) stats.stylePoints = stats.stylePoints / 3 * 2;
    }

    public void GetHealth(int amount, bool silent)
    {
        if (dead) return;
        // TODO: the heal sound and the health bar flash unless silent.
        hp = Math.Min(MaxHealth, hp + amount);
    }

    public void ActivatePlayer()
    {
        activated = true;
        // TODO: unlock the gun control and fists once they exist.
    }

    public void StopSlide() => sliding = false;
}
