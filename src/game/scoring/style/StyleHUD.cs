/*
 * Runs the combo meter, the rank ladder and the feed of award lines. AddPoints raises the meter,
 * may climb ranks and queues a line; Update then drains the meter, ages the weapons and redraws,
 * while the Feed routine prints the queue at its own pace. These paths share currentMeter, rank
 * and comboActive. The ranks list must run from the lowest rung to the highest, and while it is
 * empty Update does nothing. Awake fills the id tables and Start builds the freshness states
 * before the first ComboOver.
 */
namespace Morvantic;

/// <summary>
/// The style meter: every stylish act ends in <see cref="AddPoints"/>, which scales the points by the
/// earning weapon's freshness, adds them to the level's style and climbs the rank ladder. The meter drains;
/// running dry drops a rank, and below the lowest rank the combo ends.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class StyleHUD : MonoSingleton<StyleHUD>
{
    /// <summary>The top rung; awards climb only below it.</summary>
    public const int TopRank = 7;
    const float DrainPerSpeed = 15f;
    const float FeedLineSeconds = 3f;
    /// <summary>
    /// Counted from the end of a combo; a new combo within this time cancels the reset, so
    /// staleness carries over.
    /// </summary>
    const float FreshnessResetSeconds = 10f;

    /// <summary>The wait between two feed lines.</summary>
    public static readonly float ItemDelay = 0.05f;

    public List<StyleRank> ranks = [];
    public int maxReachedRank;
    public float currentMeter;
    public bool comboActive;
    public bool forceMeterOn;
    public readonly Queue<string> hudItemsQueue = new();

    public Image? rankImage;
    public Slider? styleSlider;
    public Label? styleInfo;
    public GameObject? styleHud;
    public AudioSource? aud;

    /// <summary>
    /// Shake strength, which fades by 5 a second, so the 5 set by RemovePoints lasts about one
    /// second.
    /// </summary>
    public float rankShaking;
    public float rankScale;
    public Vector3 defaultPos;

    public float bossStyleGainMultiplier = 1.5f;
    public float bossFreshnessDecayMultiplier = 1.5f;

    readonly Dictionary<string, string> idNameDict = new(StyleIds.Names.Length);
    readonly Dictionary<string, float> freshnessDecayMultiplierDict = new(StyleIds.DecayMultipliers.Length);

    StatsManager? sman;
    GunControl? gunc;
    int rank;
    /// <summary>
    /// Differs from the 0 of an empty meter, so the first ShowMeter writes the slider.
    /// </summary>
    float lastStyleSliderValue = -1f;

    public int rankIndex
    {
        get => rank;
        // Clamps to the ladder, and to 0 when the ladder is empty, so rank stays a usable index as
        // long as ranks has rows. The picture changes here and so follows each way of setting the
        // rank.
        set
        {
            rank = Math.Clamp(value, 0, Math.Max(ranks.Count - 1, 0));
            if (rankImage.Exists() && ranks.Count > 0) rankImage.texture = ranks[rank].sprite;
        }
    }

    /// <summary>
    /// Throws on an empty ladder, which is why Update and AddPoints check the count before reaching
    /// it.
    /// </summary>
    public StyleRank currentRank => ranks[rank];

    protected override void Awake()
    {
        base.Awake();
        foreach (var (id, text) in StyleIds.Names) idNameDict[id] = text;
        foreach (var (id, multiplier) in StyleIds.DecayMultipliers) freshnessDecayMultiplierDict[id] = multiplier;
    }

    protected override void Start()
    {
        if (!styleHud.Exists() && Transform.ChildCount > 0) styleHud = Transform.GetChild(0).GameObject;
        styleSlider ??= GetComponentInChildren<Slider>(true);
        styleInfo ??= GetComponentInChildren<Label>(true);
        aud ??= GetComponent<AudioSource>();
        BuildFreshnessStates();
        sman = StatsManager.Instance;
        gunc = GunControl.Instance;
        // Starts idle at the lowest rung and schedules the reset that gives owned weapons their
        // full freshness.
        ComboOver();
        // The fixed point ShakeRank offsets from, so that shakes do not add up and carry the
        // picture away.
        if (rankImage.Exists()) defaultPos = rankImage.Transform.LocalPosition;
    }

    protected override void OnEnable() => StartRoutine(Feed());

    // Routines outlive a disabled component; without this an enable would start a second feed.
    protected override void OnDisable() => StopAllRoutines();

    /// <summary>The one entry for earning style.</summary>
    public void AddPoints(int points, string pointID, GameObject? sourceWeapon = null, EnemyIdentifier? eid = null,
        int count = -1, string prefix = "", string postfix = "")
    {
        // An arsenal award is credited to the weapon in hand, whatever source the caller passed.
        if (pointID == StyleIds.Arsenal && Guns is { } guns) sourceWeapon = guns.currentWeapon;
        var boss = eid.Exists() && eid.GetComponentInChildren<BossIdentifier>(true).Exists();
        // An award of 0 or less still queues its line but leaves score, meter and freshness alone.
        if (points >= 1) Earn(points, pointID, sourceWeapon, boss);
        var text = GetLocalizedName(pointID);
        if (text.Length > 0)
            hudItemsQueue.Enqueue(count < 0 ? "+ " + prefix + text + postfix : string.Format("+ {0}{1}{2} x{3}", prefix, text, postfix, count));
        if (ranks.Count == 0) return;
        // At the top rung a full meter cannot climb, so the excess is cut off instead.
        if (currentMeter >= currentRank.maxMeter && rankIndex < TopRank) AscendRank();
        else if (currentMeter > currentRank.maxMeter) currentMeter = currentRank.maxMeter;
    }

    void Earn(int points, string pointID, GameObject? weapon, bool boss)
    {
        float p = points;
        if (freshnessEnabled && weapon.Exists())
        {
            // The multiplier is read before DecayFreshness, so an award is paid at the state the
            // weapon had before this act staled it.
            p *= GetFreshnessData(GetFreshnessState(weapon)).scoreMultiplier;
            DecayFreshness(weapon, pointID, boss);
        }
        if (boss) p *= bossStyleGainMultiplier;
        // Only the score is rounded; the meter keeps the fraction. 25 points at multiplier 0.5 on
        // a boss give 18.75: 19 to the score and 18.75 to the meter.
        if (Stats is { } stats) stats.stylePoints += (int)MathF.Round(p);
        currentMeter += p;
        rankScale = 0.2f;
    }

    /// <summary>The player was hurt: the meter loses points and the rank shakes.</summary>
    public void RemovePoints(int points)
    {
        currentMeter -= points;
        rankShaking = 5f;
    }

    /// <summary>
    /// An unregistered id is returned as it is, so the feed shows the id itself.
    /// </summary>
    public string GetLocalizedName(string id) => idNameDict.TryGetValue(id, out var text) ? text : id;

    public void RegisterStyleItem(string id, string name) => idNameDict[id] = name;

    /// <summary>
    /// Looks the manager up again when the cached one is gone; the result can still be null.
    /// </summary>
    StatsManager? Stats => sman.Exists() ? sman : sman = StatsManager.Instance;

    GunControl? Guns => gunc.Exists() ? gunc : gunc = GunControl.Instance;

    protected override void Update()
    {
        if (ranks.Count == 0) return;
        var dt = Time.DeltaTime;
        // Drained first, because this step can start or end the combo that the next line tests.
        DrainMeter(dt);
        if (comboActive && freshnessEnabled && Guns is { activated: true } guns) AgeWeapons(guns, dt);
        ShowMeter();
        ShowFreshness(dt);
        ShakeRank(dt);
    }

    void DrainMeter(float dt)
    {
        if (currentMeter > 0f && !comboActive) ComboStart();
        // The drop comes on the frame after the meter passes below zero. With no combo DescendRank
        // returns at once, so an idle meter stops draining there.
        if (currentMeter < 0f) DescendRank();
        else currentMeter -= DrainPerSpeed * currentRank.drainSpeed * dt;
        if (styleHud.Exists()) styleHud.SetActive(comboActive || forceMeterOn);
    }

    void ShowMeter()
    {
        var fill = currentMeter / currentRank.maxMeter;
        if (fill == lastStyleSliderValue || !styleSlider.Exists()) return;
        lastStyleSliderValue = fill;
        styleSlider.SetValueWithoutNotify(fill);
    }

    void ShakeRank(float dt)
    {
        if (!rankImage.Exists()) return;
        if (rankShaking > 0f)
        {
            rankImage.Transform.LocalPosition = defaultPos + new Vector3(rankShaking * Rng.Range(-3, 3), rankShaking * Rng.Range(-3, 3), 0f);
            rankShaking -= 5f * dt;
        }
        if (rankScale > 0f)
        {
            // The resting shape is 2 by 1; a rankScale of 0.2 enlarges it to 2.2 by 1.2 and
            // shrinks back over 0.2 seconds.
            rankImage.Transform.LocalScale = new Vector3(2f, 1f, 1f) + Vector3.One * rankScale;
            rankScale -= dt;
        }
    }

    void ComboStart()
    {
        CancelCalls(ResetFreshness);
        // Lifts a small first award to a quarter of the rung, so the combo does not run dry at
        // once.
        currentMeter = MathF.Max(currentMeter, currentRank.maxMeter / 4);
        comboActive = true;
    }

    /// <summary>Climbs while the meter fills rungs, stopping at the second-highest; the excess waits for the next award.</summary>
    void AscendRank()
    {
        // With rungs of 200, 300 and 400 at the bottom of a long ladder, a meter of 550 pays 200,
        // then 300, and arrives at the third rung with 50. The quarter rule below then lifts it to
        // 100.
        while (currentMeter >= currentRank.maxMeter && rankIndex < ranks.Count - 1)
        {
            currentMeter -= currentRank.maxMeter;
            rankIndex++;
            if (rankIndex >= ranks.Count - 2) break;
        }
        currentMeter = MathF.Max(currentMeter, currentRank.maxMeter / 4);
        maxReachedRank = Math.Max(maxReachedRank, rankIndex);
        DiscordController.UpdateRank(rankIndex);
    }

    /// <summary>One rung down, three quarters full; below the lowest rung the combo ends.</summary>
    public void DescendRank()
    {
        if (!comboActive) return;
        if (rankIndex > 0)
        {
            rankIndex--;
            // maxMeter is whole, so the quarter is cut down: a rung of 250 gives 250 - 62 = 188.
            currentMeter = currentRank.maxMeter - currentRank.maxMeter / 4;
        }
        else
        {
            ComboOver();
        }
        DiscordController.UpdateRank(rankIndex);
    }

    public void ComboOver()
    {
        currentMeter = 0f;
        rankIndex = 0;
        // Cancelled before scheduling, so repeated calls leave one pending reset, timed from the
        // latest.
        CancelCalls(ResetFreshness);
        After(FreshnessResetSeconds, ResetFreshness);
        comboActive = false;
    }

    IEnumerator<Wait?> Feed()
    {
        while (true)
        {
            if (hudItemsQueue.Count == 0)
            {
                // Waits a frame when idle; without a yield here the loop would never hand control
                // back.
                yield return Wait.Frame;
                continue;
            }
            var line = hudItemsQueue.Dequeue();
            if (styleInfo.Exists()) styleInfo.text = line + "\n" + styleInfo.text;
            if (aud.Exists()) aud.Play();
            // New lines go on top and each books its own removal, so lines leave in the order they
            // came.
            After(FeedLineSeconds, RemoveText);
            yield return Wait.Seconds(ItemDelay);
        }
    }

    void RemoveText()
    {
        if (!styleInfo.Exists()) return;
        // The last '+' marks the oldest line, at the bottom: "+ KILL\n+ PARRY\n" becomes "+
        // KILL\n". This relies on the '+' AddPoints puts at the front, so a '+' inside a line's
        // text would be cut at instead.
        var cut = styleInfo.text.LastIndexOf('+');
        if (cut >= 0) styleInfo.text = styleInfo.text[..cut];
    }
}
