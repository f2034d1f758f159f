/*
 * Drives one enemy's boss bar by comparing its sliders with the source's health on each update.
 * Awake picks the source, has BossBarManager build the bar and empties the sliders; OnEnable then
 * shows it and starts the boss music. Within Update the order matters: FollowHealth moves the
 * health slider and sets the hold and shake that FollowAfterImage and Shake then use up. Disabling
 * the component destroys the bar, as does the timer started once the enemy is dead and the bottom
 * slider is empty.
 */
namespace Morvantic;

/// <summary>
/// Gives an enemy a boss bar. The bar reads the health every frame, so every hit and heal shows without a
/// call: the top layer empties first, a white after-image trails each loss, a heal flashes green, and
/// the bar shakes with the size of a hit. On a boss it also makes the fight its scripted version.
/// </summary>
public sealed class BossHealthBar : Behaviour
{
    const float IntroFillRate = 3f;
    const float AfterImageHold = 0.15f;
    const float AfterImageRate = 5f;
    const float AfterImageFloor = 0.5f;
    const float ShakePerDamage = 5f;
    const float ShakeCap = 10f;
    const float ShakeDecay = 10f;
    const float HealFadeRate = 2f;
    const float EmptiedBarLinger = 3f;
    static readonly Color HealGreen = new(0f, 1f, 0f, 1f);

    public HealthLayer[] healthLayers = [];
    public GameObject? bossBar;
    public Slider[] hpSlider = [];
    public Slider[] hpAfterImage = [];
    public EnemyIdentifier? eid;
    public Color[] hpColors = [];
    public string bossName = "";
    public bool secondaryBar;
    public Color secondaryColor = Color.White;
    public Slider? secondarySlider;
    public GameObject? secondaryObject;
    /// <summary>
    /// How far the opening fill has got. It only rises here, so health above it goes through the
    /// fill again instead of flashing as a heal.
    /// </summary>
    public float introCharge;
    public GameObject? filler;
    public float shakeTime;
    public Vector3 originalPosition;
    public bool done;
    public int currentHpSlider;
    public int currentAfterImageSlider;
    public MusicManager? mman;
    public float waitForDamage;
    /// <summary>
    /// Heal fade per slider: 0 is full green, 1 is the resting colour.
    /// </summary>
    public float[] healFadeLerps = [];

    /// <summary>What the bar shows: several enemies as one when a combined bar sits beside it, else the enemy.</summary>
    IEnemyHealthDetails? source;
    bool created;

    protected override void Awake()
    {
        eid = GetComponent<EnemyIdentifier>();
        source = GetComponent<CombinedBossBar>() is { } combined ? combined : eid;
        if (source is null)
        {
            Log.Error($"{name} has a boss bar but no enemy to show.");
            Enabled = false;
            return;
        }
        // Health has to be fetched before it is read, since it sizes the default layer and picks
        // the starting one.
        source.ForceGetHealth();
        var health = source.Health;
        if (healthLayers.Length == 0) healthLayers = [new HealthLayer { health = health }];
        if (string.IsNullOrEmpty(bossName)) bossName = source.FullName;
        if (BossBarManager.Instance is not { } manager)
        {
            Log.Warning($"{name} has a boss bar but the scene has no bar manager.");
            return;
        }
        var made = manager.CreateBossBar(bossName, healthLayers);
        created = true;
        (hpSlider, hpAfterImage, bossBar) = (made.healthSliders, made.afterImageSliders, made.barObject);
        filler = made.bar.sliderTemplate.filler;
        originalPosition = filler.Transform.LocalPosition;
        // CurrentLayer reads hpSlider, so this can only run once the new sliders are assigned.
        currentHpSlider = currentAfterImageSlider = CurrentLayer(health);
        foreach (var s in hpSlider) s.Value = 0f;
        foreach (var s in hpAfterImage) s.Value = 0f;
        // Resting colours are noted before a heal can tint a slider; FadeHeals returns to them.
        hpColors = new Color[hpSlider.Length];
        for (var i = 0; i < hpSlider.Length; i++) hpColors[i] = ColorOf(hpSlider[i]);
        healFadeLerps = new float[hpSlider.Length];
        if (secondaryBar && made.bar.thinSliderTemplate.Exists())
        {
            (secondarySlider, secondaryObject) = manager.CreateThinBar(made.bar.thinSliderTemplate);
            SetColor(secondarySlider, secondaryColor);
            secondaryObject.SetActive(true);
        }
        if (!mman.Exists()) mman = MusicManager.Instance;
    }

    int CurrentLayer(float health)
    {
        // Searches from the top for the first layer that starts below the health. With layers 0 to
        // 100 and 100 to 150, health 120 gives index 1 and exactly 100 gives 0; zero health falls
        // through to 0.
        for (var i = hpSlider.Length - 1; i >= 0; i--)
            if (hpSlider[i].minValue < health) return i;
        return 0;
    }

    static Color ColorOf(Slider s) => s.Graphic is { } g ? g.color : Color.White;

    static void SetColor(Slider? s, Color c)
    {
        if (s.Exists() && s.Graphic is { } g) g.color = c;
    }

    protected override void OnEnable()
    {
        if (source is null || source.Dead) return;
        if (mman.Exists()) mman.PlayBossMusic();
        if (bossBar.Exists()) bossBar.SetActive(true);
    }

    protected override void OnDisable() => DestroyBar();

    protected override void Update()
    {
        if (source is null || hpSlider.Length == 0) return;
        var dt = Time.DeltaTime;
        FollowHealth(source.Health, dt);
        FollowAfterImage(dt);
        FadeHeals(dt);
        Shake(dt);
        // The done flag keeps the removal timer from being started again on later frames.
        if (!done && hpSlider[0].Value <= 0f && source.Dead)
        {
            done = true;
            After(EmptiedBarLinger, DestroyBar);
        }
    }

    void FollowHealth(float health, float dt)
    {
        var current = hpSlider[currentHpSlider];
        if (current.Value == health) return;
        if (introCharge < health)
        {
            // Each frame covers a share of the remaining gap, so the fill starts fast and slows:
            // at 0.02 seconds a frame, a gap of 100 closes by 6. Nothing below runs meanwhile, so
            // the opening causes no shake or flash.
            introCharge = MathX.MoveTowards(introCharge, health, (health - introCharge) * dt * IntroFillRate);
            foreach (var s in hpSlider) s.Value = introCharge;
            return;
        }
        if (current.Value < health)
        {
            SetColor(current, HealGreen);
            healFadeLerps[currentHpSlider] = 0f;
        }
        // A hit of 1 sets 5, and 2 or more reaches the cap of 10 applied in Shake. A heal makes
        // this negative, which ends any shake under way.
        shakeTime = (current.Value - health) * ShakePerDamage;
        current.Value = health;
        waitForDamage = AfterImageHold;
        // Moves at most one layer per call. Falling from 120 to 90 with a layer floor of 100 steps
        // down and gives the lower slider 90 at once; stepping up leaves the next slider to the
        // following update.
        if (currentHpSlider > 0 && health < current.minValue)
        {
            currentHpSlider--;
            hpSlider[currentHpSlider].Value = health;
        }
        else if (currentHpSlider < hpSlider.Length - 1 && health > current.maxValue) currentHpSlider++;
    }

    void FollowAfterImage(float dt)
    {
        var after = hpAfterImage[currentAfterImageSlider];
        var target = hpSlider[currentHpSlider].Value;
        if (after.Value == target) return;
        // The after-image holds still for a moment after each hit, but not once the bar is empty.
        if (waitForDamage > 0f && hpSlider[0].Value > 0f) waitForDamage -= dt;
        else if (after.Value > target)
            after.Value = MathX.MoveTowards(after.Value, target, dt * (MathF.Abs(after.Value - target) * AfterImageRate + AfterImageFloor));
        else after.Value = target;
        // Once this layer's trail is used up, the one below carries it on.
        if (currentAfterImageSlider > 0 && after.Value <= after.minValue) currentAfterImageSlider--;
    }

    void FadeHeals(float dt)
    {
        for (var i = 0; i < hpSlider.Length; i++)
        {
            var rest = hpColors[i];
            // The colour itself tells whether a fade is running. At a rate of 2 a heal takes half
            // a second to fade, and another heal restarts it.
            if (ColorOf(hpSlider[i]) == rest) continue;
            healFadeLerps[i] = MathX.MoveTowards(healFadeLerps[i], 1f, HealFadeRate * dt);
            SetColor(hpSlider[i], Color.Lerp(HealGreen, rest, healFadeLerps[i]));
        }
    }

    void Shake(float dt)
    {
        if (shakeTime == 0f || !filler.Exists()) return;
        // Strength drops by 10 a second, so even the hardest hit shakes for about one second; the
        // filler is then put back exactly where it began.
        shakeTime = MathX.MoveTowards(MathF.Min(shakeTime, ShakeCap), 0f, ShakeDecay * dt);
        if (shakeTime <= 0f)
        {
            shakeTime = 0f;
            filler.Transform.LocalPosition = originalPosition;
            return;
        }
        filler.Transform.LocalPosition = originalPosition + new Vector3(Rng.Range(-shakeTime, shakeTime), Rng.Range(-shakeTime, shakeTime), 0f);
    }

    /// <summary>Sets the thin bar under the health, as a share from 0 to 1.</summary>
    public void UpdateSecondaryBar(float value)
    {
        if (secondaryBar && secondaryObject.Exists() && secondarySlider.Exists()) secondarySlider.Value = value;
    }

    public void SetSecondaryBarColor(Color clr)
    {
        // Without a thin bar the call is ignored and the stored colour stays as it was.
        if (!secondaryBar || !secondaryObject.Exists() || clr == secondaryColor) return;
        secondaryColor = clr;
        SetColor(secondarySlider, clr);
    }

    public void DisappearBar() => DestroyBar();

    public void DestroyBar()
    {
        // Reached from OnDisable, DisappearBar and the timer, so each object is checked before it
        // is destroyed.
        if (bossBar.Exists()) Obj.Destroy(bossBar);
        if (secondaryBar && secondaryObject.Exists()) Obj.Destroy(secondaryObject);
        Enabled = false;
    }

    /// <summary>The bar was made for this component; enabling it again after removal shows nothing.</summary>
    public bool HasBar => created && bossBar.Exists();
}
