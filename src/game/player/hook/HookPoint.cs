namespace Morvantic;

/// <summary>
/// A glowing anchor that the grappling hook catches and pulls the player to. Its two orbs show at a glance
/// whether it is in reach, held or too close; level scripts switch it on and off and hear when it is
/// hooked, let go and reached. A sling-shot point lets the player fly on with the pull's speed.
/// </summary>
public sealed class HookPoint : Behaviour
{
    /// <summary>The hook catches a point only from farther than 5; nearer, the point shows it is too close.</summary>
    public const float HookRangeSqr = 25f;

    const float OrbRate = 50f;
    const float OuterNear = 2.5f;
    const float InnerHooked = 3.5f;
    const float OuterFull = 5f;
    const float HookedSpin = 450f;
    const float RestSpin = 100f;
    const float HookedRange = 20f;
    const float RestRange = 10f;
    const float HookedPitch = 0.75f;

    public bool active = true;
    public bool slingShot;
    public bool valuesSet;
    public MeshRenderer[] renderers = [];
    public Material?[] origMats = [];
    public List<Spin> spins = [];
    public Light? lit;
    public Transform? outerOrb, innerOrb;
    public Material? disabledMaterial;
    public ParticleSystem? activeParticle;
    public bool hooked;
    public AudioSource? aud;
    public GameObject? grabParticle, reachParticle;
    public MorvanticEvent onHook = new(), onUnhook = new(), onReach = new();

    protected override void Start()
    {
        aud = GetComponent<AudioSource>();
        if (!valuesSet) SetValues();
        if (!active) TurnOff();
        else if (activeParticle.Exists()) activeParticle.Play();
    }

    protected override void Update()
    {
        var arm = HookArm.Instance;
        var near = arm.Exists() && Vector3.DistanceSquared(arm.Transform.Position, Transform.Position) < HookRangeSqr;
        var (outer, inner) = active && near && !hooked ? (OuterNear, 0f)
            : active && hooked ? (0f, InnerHooked)
            : (OuterFull, InnerHooked);
        Ease(outerOrb, outer);
        Ease(innerOrb, inner);
        if (aud.Exists())
            aud.pitch = hooked ? HookedPitch : MathF.Max(0.5f, (outerOrb.Exists() ? outerOrb.LocalScale.X : OuterFull) / OuterFull) * 0.5f;
    }

    static void Ease(Transform? orb, float target)
    {
        if (!orb.Exists()) return;
        var goal = new Vector3(target);
        if (orb.LocalScale != goal) orb.LocalScale = MathX.MoveTowards(orb.LocalScale, goal, Time.DeltaTime * OrbRate);
    }

    /// <summary>The hook has caught this point.</summary>
    public void Hooked()
    {
        if (!valuesSet) SetValues();
        hooked = true;
        SetSpins(HookedSpin);
        if (lit.Exists()) lit.range = HookedRange;
        if (grabParticle.Exists()) Obj.Instantiate(grabParticle, Transform.Position, Quaternion.Identity);
        onHook.Invoke();
    }

    /// <summary>The hook has let go of this point or was cancelled.</summary>
    public void Unhooked()
    {
        hooked = false;
        SetSpins(RestSpin);
        if (lit.Exists()) lit.range = RestRange;
        onUnhook.Invoke();
    }

    void SetSpins(float speed)
    {
        foreach (var spin in spins)
            if (spin.Exists()) spin.speed = speed;
    }

    /// <summary>The player has arrived, flying along a direction; without one the effect faces away from the camera.</summary>
    public void Reached(Vector3 direction)
    {
        onReach.Invoke();
        if (!reachParticle.Exists()) return;
        if (direction == Vector3.Zero && CameraController.Instance is { } cam && cam.Exists())
            direction = Transform.Position - cam.Transform.Position;
        Obj.Instantiate(reachParticle, Transform.Position, MathX.LookRotation(direction));
    }

    public void Reached() => Reached(Vector3.Zero);

    public void Activate()
    {
        if (!valuesSet) SetValues();
        if (!active) TurnOn();
    }

    public void Deactivate()
    {
        if (!valuesSet) SetValues();
        if (active) TurnOff();
    }

    public void TurnOn()
    {
        for (var i = 0; i < renderers.Length && i < origMats.Length; i++)
            if (renderers[i].Exists()) renderers[i].SharedMaterial = origMats[i];
        if (activeParticle.Exists()) activeParticle.Play();
        if (lit.Exists()) lit.Enabled = true;
        if (aud.Exists()) aud.Play();
        SetSpinsEnabled(true);
        active = true;
    }

    public void TurnOff()
    {
        foreach (var r in renderers)
            if (r.Exists()) r.SharedMaterial = disabledMaterial;
        if (activeParticle.Exists()) activeParticle.Stop(clear: true);
        if (lit.Exists()) lit.Enabled = false;
        if (aud.Exists()) aud.Stop();
        SetSpinsEnabled(false);
        active = false;
    }

    void SetSpinsEnabled(bool on)
    {
        foreach (var spin in spins)
            if (spin.Exists()) spin.Enabled = on;
    }

    /// <summary>Keeps copies of the materials to go back to and finds the spinning parts and the light.</summary>
    public void SetValues()
    {
        origMats = new Material?[renderers.Length];
        for (var i = 0; i < renderers.Length; i++)
            if (renderers[i].Exists()) origMats[i] = renderers[i].SharedMaterial?.Clone();
        spins = GetComponentsInChildren<Spin>(includeInactive: true);
        lit = GetComponent<Light>();
        valuesSet = true;
    }
}
