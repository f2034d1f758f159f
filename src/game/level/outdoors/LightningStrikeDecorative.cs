namespace Morvantic;

/// <summary>Lightning in the distant sky: a bolt picture, a flash of light and thunder, now and then, when the camera is near enough to see it.</summary>
public sealed class LightningStrikeDecorative : Behaviour
{
    const float FadeSeconds = 1.5f;
    const float GateSeconds = 0.6f;

    public SpriteRenderer? lightning;
    public Light? flash;
    public AudioSource? thunder;
    public float originalFlashIntensity;
    public Color originalColor;
    public float cooldown = 15f;
    public bool flashing;
    public bool flashOnStart;
    public DecorDistanceGate distanceGate;

    // A copy of a flash that has already woken (a room rebuilt from its checkpoint pattern) finds its light
    // and bolt dark; it keeps the strength and colour the first one took rather than striking unseen.
    protected override void Awake()
    {
        if (flash.Exists())
        {
            if (flash.intensity > 0f) originalFlashIntensity = flash.intensity;
            flash.intensity = 0f;
        }
        if (lightning.Exists())
        {
            if (lightning.color.a > 0f) originalColor = lightning.color;
            lightning.color = originalColor with { a = 0f };
        }
        cooldown = Rng.Range(5f, 60f);
        if (flashOnStart) FlashStart();
    }

    public void FlashStart()
    {
        flashing = true;
        cooldown = Rng.Range(25f, 60f);
        if (thunder.Exists())
        {
            thunder.pitch = Rng.Range(0.8f, 1.2f);
            thunder.Play();
        }
        if (flash.Exists()) flash.intensity = originalFlashIntensity;
        if (lightning.Exists()) lightning.color = originalColor;
    }

    protected override void Update()
    {
        if (!flashing && distanceGate.IsFar(Transform.Position, GateSeconds)) return;
        if (cooldown > 0f)
        {
            cooldown = MathX.MoveTowards(cooldown, 0f, Time.DeltaTime);
            if (cooldown == 0f) FlashStart();
        }
        if (!flashing) return;
        var light = flash.Exists() ? flash.intensity = MathX.MoveTowards(flash.intensity, 0f, Time.DeltaTime * originalFlashIntensity / FadeSeconds) : 0f;
        var alpha = 0f;
        if (lightning.Exists())
        {
            alpha = MathX.MoveTowards(lightning.color.a, 0f, Time.DeltaTime / FadeSeconds);
            lightning.color = lightning.color with { a = alpha };
        }
        if (light == 0f && alpha == 0f) flashing = false;
    }
}
