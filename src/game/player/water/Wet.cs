/*
 * Refill holds the countdown full and stopped, Dry lets it run, and Update, once it has reached
 * zero, clears the wet mark on the flammables Dry collected and then destroys the component.
 */
namespace Morvantic;

/// <summary>Something that has left water: it drips for a while and cannot burn until it has dried.</summary>
public sealed class Wet : Behaviour
{
    public const float DryingSeconds = 5f;

    public GameObject? currentWetEffect;
    public float wetness;
    public bool drying;
    public Flammable[] flammables = [];

    protected override void Start() => wetness = DryingSeconds;

    /// <summary>
    /// Dry leaves wetness as it stands, so a later drying gets its full five seconds only through
    /// Refill. The flammables are gathered before the effect because a missing drip prefab ends the
    /// method early, and they must still be released.
    /// </summary>
    public void Dry()
    {
        drying = true;
        flammables = [.. GetComponentsInChildren<Flammable>(includeInactive: true)];
        if (MonoSingleton<DefaultReferenceManager>.Instance?.wetParticle is not { } drip) return;
        currentWetEffect = Obj.Instantiate(drip, Transform.Position, Quaternion.Identity);
        currentWetEffect.Transform.SetParent(Transform, worldPositionStays: true);
    }

    public void Refill()
    {
        drying = false;
        wetness = DryingSeconds;
        if (currentWetEffect.Exists()) Obj.Destroy(currentWetEffect);
    }

    protected override void Update()
    {
        if (!drying) return;
        if (wetness > 0f)
        {
            wetness = MathX.MoveTowards(wetness, 0f, Time.DeltaTime);
            return;
        }
        foreach (var flammable in flammables)
            if (flammable.Exists()) flammable.wet = false;
        Obj.Destroy(this);
    }

    protected override void OnDestroy()
    {
        if (currentWetEffect.Exists()) Obj.Destroy(currentWetEffect);
    }
}
