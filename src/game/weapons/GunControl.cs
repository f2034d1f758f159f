namespace Morvantic;

/// <summary>
/// The weapon holder of the player: six slots of weapon objects, of which exactly one, the current weapon,
/// is shown. It reads the slot, last-weapon, variation and scroll input every frame, holsters and draws for
/// the rest of the game, and keeps the head-shot combo and the kill meter.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class GunControl : MonoSingleton<GunControl>
{
    public const int SlotCount = 6;

    /// <summary>A stored or remembered slot that means "none".</summary>
    public const int NoSlot = 69;

    /// <summary>The time scale while the wheel is open.</summary>
    public const float WeaponWheelTime = 0.25f;

    /// <summary>A press of the weapon keys held this long opens the wheel instead of switching.</summary>
    const float WheelHoldSeconds = 0.25f;
    const float ScrollCooldownSeconds = 0.5f;
    const float ScrollCooldownFallPerSecond = 5f;

    public InputManager? inman;
    public bool activated = true;
    public int currentVariation;
    public int currentSlot;
    public GameObject? currentWeapon;
    public readonly List<List<GameObject?>> slots = [];
    public List<GameObject?> slot1 = [], slot2 = [], slot3 = [], slot4 = [], slot5 = [], slot6 = [];
    public readonly List<GameObject> allWeapons = [];
    public AudioSource? aud;
    public float killCharge;
    public Slider? killMeter;
    public bool noWeapons = true;
    public int lastUsedSlot = NoSlot;
    public int lastUsedVariation = NoSlot;
    public readonly Dictionary<int, int> retainedVariations = [];
    public float headShotComboTime;
    public int headshots;
    public bool hookCombo;
    public StyleHUD? shud;
    public OptionsManager? optman;
    public NewMovement? nmov;
    public WeaponWheel? weaponWheel;
    public GameObject?[] gunPanel = [];
    public float scrollCooldown;
    public bool stayUnarmed;
    public bool variationMemory;

    /// <summary>The holder's own debug overlay: the slot used last, the slot and variation held, and the variation each slot keeps.</summary>
    public IEnumerable<string> DebugLines()
    {
        yield return "Gun Control:";
        yield return "last used slot: " + lastUsedSlot;
        yield return "current slot: " + currentSlot;
        yield return "current variation: " + currentVariation;
        yield return "retained variations:";
        foreach (var (slot, variation) in retainedVariations.OrderBy(p => p.Key)) yield return "- slot " + (slot + 1) + ": " + variation;
    }

    protected override void Awake()
    {
        base.Awake();
        if (slots.Count == 0) slots.AddRange([slot1, slot2, slot3, slot4, slot5, slot6]);
    }

    protected override void Start()
    {
        inman = MonoSingleton<InputManager>.Instance;
        optman = MonoSingleton<OptionsManager>.Instance;
        nmov = MonoSingleton<NewMovement>.Instance;
        weaponWheel = MonoSingleton<WeaponWheel>.Instance;
        currentVariation = KeyValueStore.GetInt(WeaponPrefs.CurrentVariation, 0);
        currentSlot = KeyValueStore.GetInt(WeaponPrefs.CurrentSlot, 1);
        lastUsedVariation = KeyValueStore.GetInt(WeaponPrefs.LastVariation, NoSlot);
        lastUsedSlot = KeyValueStore.GetInt(WeaponPrefs.LastSlot, NoSlot);
        aud = GetComponent<AudioSource>();
        variationMemory = PrefsManager.Required.GetBool(ConfigProperties.VariationMemory);
        // A stored slot from another build or a hand-edited file must not index past the slots.
        if (currentSlot > slots.Count || currentSlot < 1) currentSlot = 1;
        CollectWeapons();
        if (!currentWeapon.Exists())
        {
            var slot = slots[currentSlot - 1];
            if (currentVariation >= 0 && currentVariation < slot.Count) currentWeapon = slot[currentVariation];
            else if (slot1.Count > 0) currentWeapon = slot1[0];
        }
        shud = MonoSingleton<StyleHUD>.Instance;
        UpdateWeaponList(true);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Put away and taken up again, as a level that hands the weapons over does, the panel follows the options.
        if (inman.Exists()) UpdateWeaponIcon(firstTime: false);
    }

    protected override void Update()
    {
        if (activated && !InputLocked)
        {
            if (headShotComboTime > 0f) headShotComboTime = MathX.MoveTowards(headShotComboTime, 0f, Time.DeltaTime);
            else headshots = 0;
            if (lastUsedSlot == 0) lastUsedSlot = NoSlot;
            if (inman.Exists())
            {
                var input = inman.InputSource;
                CheckWheel(input);
                CheckSwitching(input);
                if (hookCombo && !input.NextWeapon.IsPressed && !input.PrevWeapon.IsPressed) hookCombo = false;
            }
        }
        scrollCooldown = MathX.MoveTowards(scrollCooldown, 0f, Time.DeltaTime * ScrollCooldownFallPerSecond);
    }

    static bool InputLocked => GameStateManager.Instance is { PlayerInputLocked: true };

    void CheckWheel(PlayerInput input)
    {
        if (optman.Exists() && (optman.inIntro || optman.paused)) return;
        if (noWeapons || nmov.Exists() && nmov.dead) return;
        if (input.NextWeapon.IsPressed && input.PrevWeapon.IsPressed)
        {
            hookCombo = true;
            if (weaponWheel.Exists() && weaponWheel.IsOpen) weaponWheel.Hide();
        }
        if (hookCombo || !weaponWheel.Exists()) return;
        var next = input.NextWeapon.IsPressed && input.NextWeapon.HoldTime >= WheelHoldSeconds && !input.PrevWeapon.IsPressed;
        var prev = input.PrevWeapon.IsPressed && input.PrevWeapon.HoldTime >= WheelHoldSeconds && !input.NextWeapon.IsPressed;
        var last = input.LastWeapon.IsPressed && input.LastWeapon.HoldTime >= WheelHoldSeconds;
        if (next || prev || last) weaponWheel.Show();
    }

    void CheckSwitching(PlayerInput input)
    {
        if (input.Slot1.WasPerformedThisFrame)
        {
            if (slot1.Count > 0 && slot1[0].Exists() && (slot1.Count > 1 || currentSlot != 1)) SwitchWeapon(1, slot1, false, false, false);
            return;
        }
        if (input.Slot2.WasPerformedThisFrame)
        {
            if (slot2.Count > 0 && slot2[0].Exists() && (slot2.Count > 1 || currentSlot != 2)) SwitchWeapon(2, slot2, false, false, false);
            return;
        }
        // From slot 3 on, a key of the slot already held with one weapon falls through to the other checks.
        if (TrySlotKey(input.Slot3, 3, false) || TrySlotKey(input.Slot4, 4, false) || TrySlotKey(input.Slot5, 5, false) || TrySlotKey(input.Slot6, 6, true)) return;
        if (input.LastWeapon.WasCanceledThisFrame && input.LastWeapon.HoldTime < WheelHoldSeconds && lastUsedSlot != NoSlot)
        {
            SwitchWeapon(lastUsedSlot, SlotOrEmpty(lastUsedSlot), true, false, false);
            return;
        }
        if (input.ChangeVariation.WasPerformedThisFrame && CurrentSlotList.Count >= 2)
        {
            SwitchWeapon(currentSlot, CurrentSlotList, false, false, false);
            return;
        }
        if (!noWeapons) CheckScroll(input);
    }

    bool TrySlotKey(InputActionState key, int slot, bool useRetainedVariation)
    {
        var list = slots[slot - 1];
        if (!key.WasPerformedThisFrame || !(list.Count > 1 || currentSlot != slot)) return false;
        if (list.Count > 0 && list[0].Exists()) SwitchWeapon(slot, list, false, useRetainedVariation, false);
        return true;
    }

    List<GameObject?> CurrentSlotList => SlotOrEmpty(currentSlot);

    List<GameObject?> SlotOrEmpty(int slot) => slot >= 1 && slot <= slots.Count ? slots[slot - 1] : [];

    /// <summary>Switches to a slot, 1 to 6, when it holds anything; the weapon wheel's way in.</summary>
    public void SwitchWeapon(int target)
    {
        if (target < 1 || target > slots.Count || slots[target - 1].Count == 0) return;
        SwitchWeapon(target, slots[target - 1], false, false, false);
    }

    public void RetainVariation(int slot, int variationIndex) => retainedVariations[slot] = variationIndex;

    public void AddKill()
    {
        if (!killMeter.Exists() || killCharge >= killMeter.maxValue) return;
        killCharge = MathF.Min(killCharge + 1f, killMeter.maxValue);
        killMeter.Value = killCharge;
    }

    public void ClearKills()
    {
        killCharge = 0f;
        if (killMeter.Exists()) killMeter.Value = 0f;
    }

    void CollectWeapons()
    {
        allWeapons.Clear();
        noWeapons = true;
        foreach (var slot in slots)
            foreach (var weapon in slot)
                if (weapon.Exists())
                {
                    allWeapons.Add(weapon);
                    noWeapons = false;
                }
    }

    void Show(GameObject weapon)
    {
        currentWeapon = weapon;
        weapon.SetActive(true);
    }

    void HideCurrent()
    {
        if (currentWeapon.Exists()) currentWeapon.SetActive(false);
    }

    void PlaySwitchSound()
    {
        if (aud.Exists() && aud.clip is not null) aud.Play();
    }
}
