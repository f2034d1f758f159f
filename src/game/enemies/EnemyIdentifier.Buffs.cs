namespace Morvantic;

/// <summary>
/// The enemy's standing beside its health: buffs that other things request (speed, health, damage), the
/// radiance tier that strengthens them, sand and blessing with their effects, and the sandbox's switch for
/// a boss bar.
/// </summary>
public sealed partial class EnemyIdentifier : IAlterOptions<bool>
{
    public const float KeepStrength = -999f;
    public const string SandBuffProperty = "_HasSandBuff";
    public const string AlterKey = "enemy-identifier";
    public const string BossBarOption = "health-bar";

    /// <summary>Above tier 1 each further tier adds a quarter: tier 2 gives 1.25, tier 5 gives 2.</summary>
    const float TierStep = 0.25f;

    /// <summary>The colour a sanded enemy takes all over, as if cast in it.</summary>
    static readonly Color SandColour = new(0.86f, 0.72f, 0.46f);

    public bool sandified;
    public bool blessed;
    public float radianceTier = 1f;
    public bool healthBuff;
    public float healthBuffModifier = 1.5f;
    public int healthBuffRequests;
    public bool speedBuff;
    public float speedBuffModifier = 1.5f;
    public int speedBuffRequests;
    public bool damageBuff;
    public float damageBuffModifier = 1.5f;
    public int damageBuffRequests;
    public float totalSpeedModifier = 1f;
    public float totalDamageModifier = 1f;
    public float totalHealthModifier = 1f;
    public readonly List<GameObject?> sandifiedParticles = [];
    public readonly List<GameObject?> blessingGlows = [];
    public Renderer?[] buffUnaffectedRenderers = [];

    static ref MaterialPropertyBlock? sandBlock => ref sandBlockSlot.Value;
    static readonly PerWorld<MaterialPropertyBlock?> sandBlockSlot = new();

    /// <summary>Any buff holds, or every enemy glows by option.</summary>
    public bool Buffed => speedBuff || healthBuff || damageBuff || OptionsManager.forceRadiance;

    public bool allowOnlyOne => true;
    public string alterKey => AlterKey;
    public string alterCategoryName => "enemy";

    public AlterOption<bool>[] options =>
        [new() { key = BossBarOption, name = "Boss Health Bar", value = TryGetComponent<BossHealthBar>(out _), callback = SetBossBar }];

    void SetBossBar(bool on)
    {
        var bar = GetComponent<BossHealthBar>();
        if (on && bar is null) GameObject.AddComponent<BossHealthBar>();
        else if (!on && bar is not null) Obj.Destroy(bar);
    }

    // Sand and blessing set in the scene are put on when the enemy first starts.
    void ApplySpawnStatus()
    {
        checkingSpawnStatus = false;
        if (dead) return;
        if (sandified) Sandify(ignorePrevious: true);
        if (blessed) Bless(ignorePrevious: true);
    }

    public void DamageBuff(float modifier = KeepStrength) => Request(ref damageBuffRequests, ref damageBuffModifier, modifier);

    public void SpeedBuff(float modifier = KeepStrength) => Request(ref speedBuffRequests, ref speedBuffModifier, modifier);

    public void HealthBuff(float modifier = KeepStrength) => Request(ref healthBuffRequests, ref healthBuffModifier, modifier);

    public void DamageUnbuff() => Release(ref damageBuffRequests);

    public void SpeedUnbuff() => Release(ref speedBuffRequests);

    public void HealthUnbuff() => Release(ref healthBuffRequests);

    public void BuffAll()
    {
        (healthBuffRequests, speedBuffRequests, damageBuffRequests) = (healthBuffRequests + 1, speedBuffRequests + 1, damageBuffRequests + 1);
        UpdateBuffs();
    }

    public void UnbuffAll()
    {
        (healthBuffRequests, speedBuffRequests, damageBuffRequests) = (healthBuffRequests - 1, speedBuffRequests - 1, damageBuffRequests - 1);
        UpdateBuffs();
    }

    void Request(ref int requests, ref float strength, float modifier)
    {
        requests++;
        if (modifier != KeepStrength) strength = modifier;
        UpdateBuffs();
    }

    void Release(ref int requests)
    {
        requests--;
        UpdateBuffs();
    }

    /// <summary>Turns each buff on while anything requests it and tells the behaviour when the modifiers change.</summary>
    public void UpdateBuffs(bool visualsOnly = false)
    {
        healthBuff = healthBuffRequests > 0;
        speedBuff = speedBuffRequests > 0;
        damageBuff = damageBuffRequests > 0;
        // Unbalanced removals leave nothing behind once no buff is requested at all.
        if (healthBuffRequests <= 0 && speedBuffRequests <= 0 && damageBuffRequests <= 0 && !OptionsManager.forceRadiance)
            healthBuffRequests = speedBuffRequests = damageBuffRequests = 0;
        if (visualsOnly) return;
        UpdateModifiers();
        GameObject.SendMessage(EnemyMessages.UpdateBuff);
    }

    /// <summary>The radiance maths: speed and health scale with the tier, damage only with its buff.</summary>
    public void UpdateModifiers()
    {
        totalSpeedModifier = totalHealthModifier = totalDamageModifier = 1f;
        var tier = MathF.Max(OptionsManager.radianceTier, radianceTier);
        if (tier > 1f) tier = tier * TierStep + (1f - TierStep);
        var all = OptionsManager.forceRadiance;
        if (speedBuff || all) totalSpeedModifier = tier * speedBuffModifier;
        if (healthBuff || all) totalHealthModifier = tier * healthBuffModifier;
        if (damageBuff || all) totalDamageModifier = damageBuffModifier;
    }

    public void Sandify(bool ignorePrevious = false)
    {
        if (sandified && !ignorePrevious) return;
        sandified = true;
        var refs = DefaultReferenceManager.Instance;
        foreach (var box in GetComponentsInChildren<EnemyIdentifierIdentifier>())
            if (refs?.sandDrip is { } drip) sandifiedParticles.Add(OnHitBox(drip, box));
        if (refs?.sandificationEffect is { } burst)
        {
            var at = GetComponent<Collider>() is { } own ? own.Bounds.center : Transform.Position;
            Obj.Instantiate(burst, at, Quaternion.Identity);
        }
        sandBlock ??= new MaterialPropertyBlock { color = SandColour };
        SetSandLook(1f, sandBlock);
    }

    public void Desandify(bool visualOnly = false)
    {
        if (!visualOnly) sandified = false;
        SetSandLook(0f, null);
        DestroyAll(sandifiedParticles);
    }

    public void Bless(bool ignorePrevious = false)
    {
        if (blessed && !ignorePrevious) return;
        blessed = true;
        if (DefaultReferenceManager.Instance?.blessingGlow is not { } glow) return;
        foreach (var box in GetComponentsInChildren<EnemyIdentifierIdentifier>()) blessingGlows.Add(OnHitBox(glow, box));
    }

    public void Unbless(bool visualOnly = false)
    {
        if (!visualOnly) blessed = false;
        DestroyAll(blessingGlows);
    }

    /// <summary>A copy of an effect sized to a hit box and carried by it.</summary>
    static GameObject OnHitBox(GameObject effect, EnemyIdentifierIdentifier box)
    {
        var copy = Obj.Instantiate(effect, box.Transform.Position, box.Transform.Rotation);
        if (box.TryGetComponent<Collider>(out var col)) copy.Transform.LocalScale = col.Bounds.Size;
        copy.Transform.SetParent(box.Transform, worldPositionStays: true);
        return copy;
    }

    // The shader's sand switch goes on the enemy's own copies of its materials; the sand colour lies over them.
    void SetSandLook(float on, MaterialPropertyBlock? block)
    {
        foreach (var r in GetComponentsInChildren<Renderer>())
        {
            if (Array.IndexOf(buffUnaffectedRenderers, r) >= 0 || r is ParticleRenderer or TrailRenderer or LineRenderer) continue;
            if (on == 0f && !r.HasPropertyBlock) continue;
            foreach (var m in r.Materials) m?.SetFloat(SandBuffProperty, on);
            r.SetPropertyBlock(block);
        }
    }

    static void DestroyAll(List<GameObject?> effects)
    {
        foreach (var e in effects)
            if (e.Exists()) Obj.Destroy(e);
        effects.Clear();
    }
}
