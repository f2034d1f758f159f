namespace Morvantic;

/// <summary>A carried skull whose light flares when it is punched with and which sets alight what it strikes.</summary>
public sealed class Skull : Behaviour
{
    const float FlareSeconds = 1f;
    const float FlareRange = 2.5f;
    const float FadePerSecond = 5f;
    const float StrikeHeat = 4f;

    public Light? lit;
    public float origRange;
    public float litTime;
    public AudioSource? aud;

    protected override void Start()
    {
        lit = GetComponent<Light>();
        if (lit.Exists()) origRange = lit.range;
        aud = GetComponent<AudioSource>();
    }

    /// <summary>The fist's message when a punch starts: a flare, unless one is still dying away.</summary>
    public void PunchWith()
    {
        if (!lit.Exists() || lit.range != origRange) return;
        litTime = FlareSeconds;
        lit.range = origRange * FlareRange;
        if (aud.Exists()) aud.Play();
    }

    public void HitWith(GameObject target)
    {
        if (target.GetComponent<Flammable>() is { } flammable) flammable.Burn(StrikeHeat, false);
    }

    protected override void Update()
    {
        if (litTime > 0f)
        {
            litTime = MathF.Max(litTime - Time.DeltaTime, 0f);
            return;
        }
        if (lit.Exists() && lit.range > origRange) lit.range = MathX.MoveTowards(lit.range, origRange, FadePerSecond * Time.DeltaTime);
    }
}
