namespace Morvantic;

/// <summary>The first-person player body, with its health.</summary>
// TODO: walking, jumps, slides, dashes, stamina, damage, healing, death and respawn.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class NewMovement : MonoSingleton<NewMovement>
{
    public bool dead;
    public int hp = 100;
    public bool endlessMode;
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
}
