/*
 * Tracks how fresh each weapon is and turns that into a style multiplier, a label and a gauge. An
 * award reads the multiplier and then calls DecayFreshness, while Update runs AgeWeapons during a
 * combo and then ShowFreshness. Changes by an amount go through SetFreshness, which clamps to a
 * floor set by the number of owned weapons and to a slot lock. BuildFreshnessStates has to run
 * first, since the state lookups read the tables it fills, and a weapon needs an entry before it
 * can decay.
 */
namespace Morvantic;

/// <summary>
/// Weapon freshness, 0 to 10 per owned weapon: earning with a weapon stales it, the others recover, and a
/// stale weapon earns less. A lone weapon never goes stale.
/// </summary>
public sealed partial class StyleHUD
{
    const float MaxFreshness = 10f;
    const float SliderFollowRate = 30f;

    public float freshnessDecayPerMove = 0.5f;
    public float freshnessDecayPerSec = 0.25f;
    public float freshnessRegenPerMove = 1f;
    public float freshnessRegenPerSec = 0.5f;
    public bool dualWieldScale;
    public List<StyleFreshnessData> freshnessStateData = [];
    public Label? freshnessSliderText;
    public float freshnessSliderValue;

    public readonly Dictionary<GameObject, float> weaponFreshness = [];
    public readonly Dictionary<int, (float min, float max)> slotFreshnessLock = [];
    readonly Dictionary<StyleFreshnessState, StyleFreshnessData> freshnessStateDict = [];
    readonly List<StyleFreshnessData> freshnessStateOrder = [];

    /// <summary>
    /// Far outside the 0 to 10 range, so the next ShowFreshness is sure to write the sliders.
    /// </summary>
    float lastFreshnessSliderValue = -999f;
    /// <summary>
    /// -1 matches neither 0 nor 1, so the first ShowFreshness sets the visibility either way.
    /// </summary>
    int lastFreshnessUiActive = -1;
    int lastFreshnessTextState = -1;

    /// <summary>
    /// On when there is no AssistController; turning it off takes both flags.
    /// </summary>
    public bool freshnessEnabled => AssistController.Instance is not { majorEnabled: true, disableWeaponFreshness: true };

    void BuildFreshnessStates()
    {
        freshnessStateDict.Clear();
        freshnessStateOrder.Clear();
        foreach (var row in freshnessStateData)
        {
            // A later row of the same state replaces the earlier one but keeps its place in the walk.
            if (freshnessStateDict.TryGetValue(row.state, out var earlier)) freshnessStateOrder[freshnessStateOrder.IndexOf(earlier)] = row;
            else freshnessStateOrder.Add(row);
            freshnessStateDict[row.state] = row;
            if (row.slider.Exists())
            {
                // Each slider spans only its own band, so ShowFreshness can send the same value to
                // them all.
                row.slider.minValue = row.min;
                row.slider.maxValue = row.max;
            }
        }
    }

    /// <summary>
    /// A state without a row gets a neutral one, multiplier 1 and a band of zero width, so callers
    /// need no null check.
    /// </summary>
    StyleFreshnessData GetFreshnessData(StyleFreshnessState state) =>
        freshnessStateDict.TryGetValue(state, out var row) ? row : new StyleFreshnessData { state = state };

    /// <summary>
    /// The last row in the walk whose min is at or below the value wins, so rows must run from the
    /// lowest band to the highest. With mins of 0, 3, 5 and 8 from Dull to Fresh, 5.5 passes the
    /// first three and gives Used. A weapon without an entry counts as Fresh.
    /// </summary>
    public StyleFreshnessState GetFreshnessState(GameObject? weapon)
    {
        if (!weapon.Exists() || !weaponFreshness.TryGetValue(weapon, out var value)) return StyleFreshnessState.Fresh;
        var state = StyleFreshnessState.Dull;
        foreach (var row in freshnessStateOrder)
            if (row.min <= value) state = row.state;
        return state;
    }

    public float GetFreshness(GameObject weapon)
    {
        if (weaponFreshness.TryGetValue(weapon, out var value)) return value;
        Log.Warning("Weapon " + weapon.name + " not in StyleHUD weaponFreshness dict");
        return -1f;
    }

    public void SetFreshness(GameObject weapon, float amt)
    {
        // Stored before the clamp because ClampFreshness reads the entry back and would throw if
        // there were none.
        weaponFreshness[weapon] = amt;
        ClampFreshness(weapon);
        if (IsHeld(weapon)) UpdateFreshnessSlider();
    }

    public void AddFreshness(GameObject weapon, float amt) => AddFreshness(weapon, amt, GetDualWieldDivisor());

    /// <summary>
    /// A change of -0.5 with divisor 2 takes 0.25. Loops over several weapons find the divisor once
    /// and pass it in, which spares a component search per weapon.
    /// </summary>
    public void AddFreshness(GameObject weapon, float amt, int divisor) =>
        SetFreshness(weapon, GetFreshness(weapon) + (divisor == 1 ? amt : amt / divisor));

    public int GetDualWieldDivisor()
    {
        if (!dualWieldScale || Guns is not { } guns) return 1;
        return 1 + guns.GetComponentsInChildren<DualWield>().Count;
    }

    public void ClampFreshness(GameObject weapon)
    {
        var floor = FreshnessFloor();
        var ceiling = MaxFreshness;
        // A lock belongs to a slot but binds only the weapon in hand; the others see just the
        // floor and the maximum.
        if (IsHeld(weapon) && Guns is { } guns && slotFreshnessLock.TryGetValue(guns.currentSlot, out var band))
        {
            floor = MathF.Max(floor, band.min);
            ceiling = band.max;
        }
        // Math.Clamp throws when min exceeds max, so the ceiling is raised to the floor if a lock
        // lies below it: floor 8 with a lock of 2 to 5 gives 8 here.
        weaponFreshness[weapon] = Math.Clamp(weaponFreshness[weapon], floor, MathF.Max(floor, ceiling));
    }

    /// <summary>How stale a weapon may get depends on how many others the player could switch to.</summary>
    float FreshnessFloor()
    {
        if (Guns is not { } guns) return GetFreshnessData(StyleFreshnessState.Fresh).max;
        var owned = guns.allWeapons.Count;
        // A filled slot at index 4 takes one off the count, however many weapons it holds.
        if (guns.slots.Count > 4 && guns.slots[4].Count > 0) owned--;
        // Fewer weapons give a higher floor. With a Stale band of 3 to 5, an owner of three
        // weapons cannot drop below 3 + 0.05 × 2 = 3.1.
        return owned switch
        {
            < 2 => GetFreshnessData(StyleFreshnessState.Fresh).max,
            2 => GetFreshnessData(StyleFreshnessState.Used).JustAboveMin,
            3 or 4 => GetFreshnessData(StyleFreshnessState.Stale).JustAboveMin,
            _ => GetFreshnessData(StyleFreshnessState.Dull).JustAboveMin,
        };
    }

    /// <summary>
    /// Stales the source and lets weapons in other slots recover. With the default fields, divisor
    /// 2, an id factor of 0.3 and a boss, the source loses 0.5 / 2 × 0.3 × 1.5 = 0.1125 and the
    /// others gain 1 × 0.3 / 2 = 0.15.
    /// </summary>
    public void DecayFreshness(GameObject sourceWeapon, string pointID, bool boss)
    {
        if (!weaponFreshness.ContainsKey(sourceWeapon))
        {
            // Called only for its warning; the return value is not needed.
            GetFreshness(sourceWeapon);
            return;
        }
        var divisor = GetDualWieldDivisor();
        var hasMultiplier = freshnessDecayMultiplierDict.TryGetValue(pointID, out var multiplier);
        var decay = divisor == 1 ? freshnessDecayPerMove : freshnessDecayPerMove / divisor;
        if (hasMultiplier) decay *= multiplier;
        if (boss) decay *= bossFreshnessDecayMultiplier;
        SetFreshness(sourceWeapon, GetFreshness(sourceWeapon) - decay);
        if (Guns is { } guns)
        {
            // The boss factor is left out of recovery, and the divisor is applied later, inside
            // AddFreshness.
            var regen = hasMultiplier ? freshnessRegenPerMove * multiplier : freshnessRegenPerMove;
            foreach (var other in guns.allWeapons)
                if (other != sourceWeapon && !SharesSlot(guns, other, sourceWeapon)) AddFreshness(other, regen, divisor);
        }
        if (IsHeld(sourceWeapon)) UpdateFreshnessSlider();
    }

    static bool SharesSlot(GunControl guns, GameObject a, GameObject b)
    {
        foreach (var slot in guns.slots)
            if (slot.Contains(a) && slot.Contains(b)) return true;
        return false;
    }

    bool IsHeld(GameObject weapon) => Guns is { } guns && guns.currentWeapon == weapon;

    public void ResetFreshness()
    {
        // Clearing drops entries of weapons no longer in allWeapons, which ResetAllFreshness
        // keeps.
        weaponFreshness.Clear();
        if (Guns is not { } guns) return;
        foreach (var weapon in guns.allWeapons) weaponFreshness[weapon] = MaxFreshness;
    }

    public void ResetFreshness(GameObject weapon)
    {
        if (weaponFreshness.ContainsKey(weapon)) weaponFreshness[weapon] = MaxFreshness;
    }

    public void ResetAllFreshness()
    {
        if (Guns is not { } guns) return;
        foreach (var weapon in guns.allWeapons) weaponFreshness[weapon] = MaxFreshness;
    }

    /// <summary>
    /// A bound left null keeps its stored value, or 0 and 10 if the slot had no lock. The weapon's
    /// value is not touched until the next clamp while it is held.
    /// </summary>
    public void LockFreshness(int slot, float? min = null, float? max = null)
    {
        var had = slotFreshnessLock.TryGetValue(slot, out var old);
        slotFreshnessLock[slot] = (min ?? (had ? old.min : 0f), max ?? (had ? old.max : MaxFreshness));
    }

    /// <summary>
    /// Replaces both bounds, so a null state opens that side fully. The 0.01 keeps the top below
    /// the next band, whose min already counts as that band: a Used band ending at 8 locks at 7.99.
    /// </summary>
    public void LockFreshness(int slot, StyleFreshnessState? minState = null, StyleFreshnessState? maxState = null) =>
        slotFreshnessLock[slot] = (
            minState is { } low ? GetFreshnessData(low).JustAboveMin : 0f,
            maxState is { } high ? GetFreshnessData(high).max - 0.01f : MaxFreshness);

    public void UnlockFreshness(int slot) => slotFreshnessLock.Remove(slot);

    /// <summary>After a weapon switch the gauge jumps to the new weapon instead of sliding there.</summary>
    public void SnapFreshnessSlider()
    {
        if (Guns is { currentWeapon: { } held } && weaponFreshness.TryGetValue(held, out var value)) freshnessSliderValue = value;
        // Both caches are set to impossible values so the next frame redraws even if the new
        // weapon has the same freshness or state.
        lastFreshnessSliderValue = -999f;
        lastFreshnessTextState = -1;
    }

    public void UpdateFreshnessSlider()
    {
        if (Guns is not { currentWeapon: { } held }) return;
        var state = (int)GetFreshnessState(held);
        // The state is recorded only once a label exists to show it, so a label that turns up
        // later still gets its text.
        if (state == lastFreshnessTextState || !freshnessSliderText.Exists()) return;
        lastFreshnessTextState = state;
        freshnessSliderText.text = GetFreshnessData((StyleFreshnessState)state).text;
    }

    void AgeWeapons(GunControl guns, float dt)
    {
        var divisor = GetDualWieldDivisor();
        foreach (var weapon in guns.allWeapons)
        {
            if (weapon == guns.currentWeapon)
            {
                AddFreshness(weapon, -freshnessDecayPerSec * dt, divisor);
                // AddFreshness has already applied the floor for owned weapons; this second clamp
                // uses the lock alone, so a lock below that floor wins. Floor 8 with a lock of 2
                // to 5 ends at 5.
                if (slotFreshnessLock.TryGetValue(guns.currentSlot, out var band))
                    weaponFreshness[weapon] = Math.Clamp(weaponFreshness[weapon], band.min, MathF.Max(band.min, band.max));
            }
            else
            {
                AddFreshness(weapon, freshnessRegenPerSec * dt, divisor);
            }
        }
    }

    void ShowFreshness(float dt)
    {
        var enabled = freshnessEnabled;
        if ((enabled ? 1 : 0) != lastFreshnessUiActive)
        {
            lastFreshnessUiActive = enabled ? 1 : 0;
            if (freshnessSliderText.Exists()) freshnessSliderText.GameObject.SetActive(enabled);
            foreach (var row in freshnessStateOrder)
                if (row.slider.Exists()) row.slider.GameObject.SetActive(enabled);
        }
        if (!enabled || Guns is not { activated: true, currentWeapon: { } held } || !weaponFreshness.TryGetValue(held, out var value)) return;
        // The label follows the held weapon also after a switch, before anything changes its freshness.
        UpdateFreshnessSlider();
        // Closes a share of the gap each frame: at 60 frames a second 30 × dt is 0.5, so the gap
        // halves.
        freshnessSliderValue = MathX.Lerp(freshnessSliderValue, value, SliderFollowRate * dt);
        if (freshnessSliderValue == lastFreshnessSliderValue) return;
        lastFreshnessSliderValue = freshnessSliderValue;
        foreach (var row in freshnessStateOrder)
            if (row.slider.Exists()) row.slider.SetValueWithoutNotify(freshnessSliderValue);
    }
}
