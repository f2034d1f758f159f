namespace Morvantic;

/// <summary>
/// Anything that burns: a scene object, or a part of an enemy's body beside its hit box. Burning holds a
/// heat that a pulse every half second counts down, hurting a burning enemy a little each time, until the
/// fire shrinks away. A part set alight lights the flammables under it as lighter, secondary fires.
/// Water puts it out and leaves it wet, and a wet thing does not catch until it has dried.
/// </summary>
public sealed class Flammable : Behaviour
{
    const float HeatPerPulse = 0.25f;
    const float PulseDamage = 0.2f;
    const float FadeFactor = 0.75f;
    const float GoneScale = 0.1f;

    static readonly Wait BurnTick = Wait.Seconds(0.5f);

    public float heat;
    public GameObject? fire;
    public GameObject? simpleFire;
    public bool burning;
    public bool secondary;

    /// <summary>Put out by water: it will not catch fire until it has dried.</summary>
    public bool wet;

    /// <summary>Only the player's fire lights it; enemy blasts and flame volumes pass it by.</summary>
    public bool playerOnly;

    /// <summary>Lighting it only fires <see cref="onSpecialActivate"/>.</summary>
    public bool specialFlammable;
    public SceneEvent onSpecialActivate = new();
    public GameObject? currentFire;
    public AudioSource? currentFireAud;
    public Light? currentFireLight;
    public bool fading;
    public bool enemy;
    public EnemyIdentifierIdentifier? eidid;
    public Flammable[] flammables = [];
    Collider? col;
    Routine? pulseCoroutine;

    // Known from the wake, so that a part lit in the frame it appears already counts as an enemy's.
    protected override void Awake()
    {
        if (TryGetComponent(out eidid)) enemy = true;
    }

    protected override void OnEnable()
    {
        if (burning) StartPulse();
    }

    protected override void OnDisable() => StopPulse();

    protected override void OnDestroy()
    {
        if (currentFire.Exists()) Obj.Destroy(currentFire);
    }

    EnemyIdentifier? Owner => enemy && eidid.Exists() && eidid.eid.Exists() ? eidid.eid : null;

    /// <summary>Sets it alight with at least <paramref name="newHeat"/>; a part already burning only hurts at once when asked.</summary>
    public void Burn(float newHeat, bool noInstaDamage = false)
    {
        if (specialFlammable)
        {
            onSpecialActivate.Invoke();
            return;
        }
        if (wet || Owner is { blessed: true }) return;
        col ??= GetComponent<Collider>();
        if (!col.Exists())
        {
            Obj.Destroy(this);
            return;
        }
        heat = MathF.Max(heat, newHeat);
        if (!currentFire.Exists())
        {
            LightUp(col);
            if (secondary)
            {
                burning = true;
                return;
            }
        }
        if (!secondary) SpreadFromHere(noInstaDamage);
        burning = true;
    }

    void LightUp(Collider collider)
    {
        var template = secondary ? simpleFire : fire;
        if (template is null) return;
        var bounds = collider.Bounds;
        currentFire = Obj.Instantiate(template, bounds.center, Quaternion.Identity);
        currentFire.Transform.LocalScale = bounds.Size;
        currentFire.Transform.SetParent(Transform, true);
        currentFireAud = currentFire.GetComponentInChildren<AudioSource>();
        if (secondary) return;
        currentFireLight = currentFire.GetComponentInChildren<Light>(includeInactive: true);
        if (currentFireLight.Exists())
            currentFireLight.Enabled = !(PrefsManager.Instance?.GetBoolLocal(ConfigProperties.Local.SimpleFire, true) ?? true);
    }

    void SpreadFromHere(bool noInstaDamage)
    {
        if (Owner is { } eid && (!burning || !noInstaDamage))
        {
            if (!eid.burners.Contains(this)) eid.burners.Add(this);
            burning = true;
            StartPulse();
        }
        flammables = [.. GetComponentsInChildren<Flammable>(includeInactive: true)];
        foreach (var other in flammables)
        {
            if (other == this) continue;
            other.secondary = true;
            other.Burn(heat);
            other.StartPulse();
        }
    }

    /// <summary>Puts the fire out; a primary fire also puts out, and wets, the ones it lit.</summary>
    public void PutOut(bool getWet = true)
    {
        wet = getWet;
        // Out means out, even for something that burned without a flame to show.
        heat = 0f;
        burning = false;
        fading = false;
        if (currentFire.Exists()) Obj.Destroy(currentFire);
        currentFire = null;
        if (secondary) return;
        foreach (var other in flammables)
            if (other != this && other.Exists()) other.PutOut(true);
    }

    /// <summary>Starts the pulse anew: its first beat comes at once.</summary>
    public void StartPulse()
    {
        StopPulse();
        if (GameObject.ActiveInHierarchy) pulseCoroutine = StartRoutine(PulseRoutine());
    }

    public void StopPulse()
    {
        StopRoutine(pulseCoroutine);
        pulseCoroutine = null;
    }

    IEnumerator<Wait?> PulseRoutine()
    {
        while (burning)
        {
            if (!secondary && Owner is { } eid)
            {
                if (eid.blessed)
                {
                    PutOut(false);
                    yield break;
                }
                eid.hitter = HitTypes.Fire;
                eid.DeliverDamage(eidid!.GameObject, Vector3.Zero, eidid.Transform.Position, PulseDamage, false);
            }
            heat -= HeatPerPulse;
            if (heat <= 0f)
            {
                burning = false;
                fading = true;
            }
            yield return BurnTick;
        }
        while (fading && currentFire.Exists())
        {
            currentFire.Transform.LocalScale *= FadeFactor;
            if (currentFireAud.Exists()) currentFireAud.volume *= FadeFactor;
            if (!secondary && currentFireLight.Exists()) currentFireLight.range *= FadeFactor;
            if (currentFire.Transform.LocalScale.X < GoneScale)
            {
                fading = false;
                Obj.Destroy(currentFire);
                currentFire = null;
                yield break;
            }
            yield return Wait.Seconds(Rng.Range(0.25f, 0.5f));
        }
    }
}
