namespace Morvantic;

/// <summary>The first-person player body, with its health.</summary>
// TODO: walking, jumps, slides, dashes, stamina, damage, healing, death and respawn.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class NewMovement : MonoSingleton<NewMovement>
{
    public bool dead;
<<<<<<< HEAD
    public int hp = 100;
    public bool sliding;

    // TODO: invincibility frames, style loss, the hurt screen and death.
    public void GetHurt(int damage, bool invincible, float scoreLossMultiplier = 1f, bool explosion = false, bool instablack = false)
    {
        if (dead) return;
        hp = Math.Max(0, hp - damage);
        dead = hp == 0;
    }

    // TODO: the cap over 100 and the heal flash.
    public void GetHealth(int health, bool silent) => hp = Math.Min(100, hp + health);

    // TODO: the launch.
    public void LaunchFromPoint(Vector3 position, float strength, float maxDistance = 1f) { }

    // TODO: the forced slam.
    public void Slamdown(float strength) { }
=======
    public Rigidbody? rb;
    public GroundCheck? gc;

    /// <summary>The body takes the player's input.</summary>
    public bool activated;

    public bool walking;
    public bool standing;
    public bool rising;

    /// <summary>A dash or a slide is under way.</summary>
    public bool boost;
    public bool sliding;

    protected override void Awake()
    {
        base.Awake();
        rb = GetComponent<Rigidbody>();
    }
>>>>>>> main
}
