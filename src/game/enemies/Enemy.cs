namespace Morvantic;

/// <summary>An older enemy component: it gathers its parts on start, and keeps plain state for the scripts that use it.</summary>
public sealed class Enemy : Behaviour
{
    public Rigidbody?[] rbs = [];
    public Rigidbody? rb;
    public Animator? anim;
    public GroundCheck? gc;
    public bool limp;
    public float currentSpeed;
    public float coolDown;
    public bool damaging;
    public TrailRenderer? tr;
    public bool track;
    public AudioSource? aud;
    public bool grounded;
    public float defaultSpeed;
    public Vector3 agentVelocity;

    protected override void Start()
    {
        rbs = [.. GetComponentsInChildren<Rigidbody>()];
        rb = GetComponent<Rigidbody>();
        anim = GetComponent<Animator>();
        gc = GetComponentInChildren<GroundCheck>();
    }
}
