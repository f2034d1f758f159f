namespace Morvantic;

/// <summary>Plays the arms' animation at the body's pace and the footsteps that its events ask for.</summary>
public sealed class PlayerAnimations : Behaviour
{
    const float FullSpeed = 15f;
    const float PitchSpread = 0.1f;

    /// <summary>Copied from the body's ground sensor by the body every frame.</summary>
    public bool onGround;
    public AudioClip[] footsteps = [];
    public AudioSource? aud;
    public Animator? anim;

    /// <summary>While set, no animation is driven.</summary>
    public bool enemy = true;

    protected override void Start()
    {
        aud = GetComponent<AudioSource>();
        if (!enemy) anim = GetComponent<Animator>();
    }

    protected override void Update()
    {
        if (!anim.Exists()) return;
        var body = MonoSingleton<NewMovement>.Instance;
        var speed = body.Exists() && body.rb.Exists() ? body.rb.Velocity.Length() : 0f;
        anim.speed = MathF.Min(speed, FullSpeed) / FullSpeed;
    }

    /// <summary>Called by the walk animation's events; the first one after the start is silent.</summary>
    public void Footstep()
    {
        if (!aud.Exists())
        {
            aud = GetComponent<AudioSource>();
            return;
        }
        if (!onGround) return;
        if (MonoSingleton<NewMovement>.Instance?.groundProperties is { overrideFootsteps: true } ground)
        {
            // A floor with a sound of its own (metal grating, water) plays only that, or nothing.
            if (ground.newFootstepSound is null) return;
            aud.clip = ground.newFootstepSound;
        }
        else
        {
            if (footsteps.Length == 0) return;
            aud.clip = footsteps[Rng.Range(0, footsteps.Length)];
        }
        aud.pitch = Rng.Range(1f - PitchSpread, 1f + PitchSpread);
        aud.Play();
    }
}
