namespace Morvantic;

/// <summary>The first-person player body.</summary>
// TODO: walking, landing, slides, slams, dashes, stamina, damage, death, respawn and jumps.
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class NewMovement : MonoSingleton<NewMovement>
{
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
