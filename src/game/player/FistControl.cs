namespace Morvantic;

/// <summary>
/// The player's left-arm slot. It decides which punching arms exist (preferences, owned gear and a level's
/// forced loadout), shows one of them at a time and switches on ChangeFist, remembers the shown arm across
/// runs, holds the two cooldowns that every punch pays into and the item in the hand, and offers the hide,
/// show and shop-mode switches. The hook is an arm of its own, which this slot only equips.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class FistControl : MonoSingleton<FistControl>
{
    /// <summary>The arms' variation numbers; the hook's is used only to force it into view.</summary>
    public const int StandardArm = 0, RedArm = 1, HookArmNumber = 2, GoldArm = 3;

    /// <summary>The engine key that remembers the variation of the last shown arm.</summary>
    public const string CurrentArmKey = "CurArm";

    public const string NoArmMessage = "<color=red>CAN'T PUNCH IF YOU HAVE NO ARM EQUIPPED, DUMBASS</color>\nArms can be re-equipped at the shop";

    /// <summary>The standard arm's preference name; it is never bought, so it has no gear of its own.</summary>
    const string StandardGear = "arm0";

    const float CooldownDrainPerSecond = 2f;
    const float WeightDrainFactor = 0.5f;
    const float WeightDrainFloor = 0.1f;

    public InputManager? inman;
    public ForcedLoadout? forcedLoadout;
    public GameObject? blueArm, redArm, goldArm;
    public int currentOrderNum;
    public int currentVarNum;
    public readonly List<GameObject?> spawnedArms = [];
    public readonly List<int> spawnedArmNums = [];
    public AudioSource? aud;
    public bool shopping;
    public int shopRequests;
    public GameObject?[] fistPanels = [];
    public Image? fistIcon;
    public ItemIdentifier? heldObject;
    public float fistCooldown;
    public float weightCooldown;
    public Punch? currentPunch;
    public int forceNoHold;
    public bool zooming;

    /// <summary>The hook's arm is in view; it is this same left arm, so the fist's own arm is not drawn meanwhile.</summary>
    public bool armHidden;

    static List<Renderer> armRenderers => armRenderersSlot.Value;
    static readonly PerWorld<List<Renderer>> armRenderersSlot = new(() => []);

    bool _activated = true;

    /// <summary>The fist is in use and the game is not paused.</summary>
    public bool activated
    {
        get => _activated && !(OptionsManager.Instance is { paused: true });
        set => _activated = value;
    }

    public GameObject? currentArmObject => spawnedArms[currentOrderNum];

    /// <summary>The shown arm's fist, or none while a reset has left it pointing at a destroyed arm.</summary>
    public Punch? LivePunch => currentPunch.Exists() ? currentPunch : null;

    protected override void Start()
    {
        inman = InputManager.Instance;
        aud = GetComponent<AudioSource>();
        currentVarNum = KeyValueStore.GetInt(CurrentArmKey, 0);
        ResetFists();
        fistCooldown = 0f;
    }

    protected override void Update()
    {
        DrainCooldowns();
        if (OptionsManager.Instance is not { mainMenu: false, inIntro: false, paused: false }) return;
        if (ScanningStuff.Instance is { IsReading: true }) return;
        if (GameStateManager.Instance is { PlayerInputLocked: true }) return;
        inman ??= InputManager.Instance;
        if (inman is not { } input) return;
        ShopZoom(input.InputSource.Fire2.IsPressed);
        // TODO: no switching either while the sandbox spawn menu is open, once it exists.
        if (spawnedArms.Count > 1 && !shopping)
        {
            if (input.InputSource.ChangeFist.WasPerformedThisFrame) ScrollArm();
        }
        else if (spawnedArms.Count > 0 && !currentPunch.Exists()) ArmChange(0);
        if (spawnedArms.Count == 0 && input.InputSource.Punch.WasPerformedThisFrame && !BothFistsForcedOff)
            HudMessageReceiver.Instance?.SendHudMessage(NoArmMessage);
    }

    void DrainCooldowns()
    {
        var dt = Time.DeltaTime;
        fistCooldown = MathX.MoveTowards(fistCooldown, 0f, CooldownDrainPerSecond * dt);
        if (weightCooldown > 0f) weightCooldown = MathX.MoveTowards(weightCooldown, 0f, dt * (weightCooldown * WeightDrainFactor + WeightDrainFloor));
    }

    void ShopZoom(bool aiming)
    {
        var cc = CameraController.Instance;
        if (aiming && shopping)
        {
            zooming = true;
            cc?.Zoom(cc.defaultFov / 2f);
        }
        else if (zooming)
        {
            zooming = false;
            cc?.StopZoom();
        }
    }

    bool BothFistsForcedOff => forcedLoadout is { arm: { blueVariant: VariantOption.ForceOff, redVariant: VariantOption.ForceOff } };

    /// <summary>Destroys the arms and spawns again those the player may use now, in the order standard, red, gold.</summary>
    public void ResetFists()
    {
        foreach (var arm in spawnedArms)
            if (arm.Exists()) Obj.Destroy(arm);
        spawnedArms.Clear();
        spawnedArmNums.Clear();
        if (HookArm.Instance is { } hook) hook.equipped = false;
        var standard = forcedLoadout?.arm.blueVariant;
        var wanted = Pref(StandardGear) == 1
            ? standard != VariantOption.ForceOff
            : standard == VariantOption.ForceOn;
        if (wanted) Spawn(blueArm, StandardArm);
        CheckFist("arm1");
        CheckFist("arm2");
        CheckFist("arm3");
        UpdateFistPanels();
        ForceArm(currentVarNum, false);
        UpdateFistIcon();
    }

    /// <summary>Spawns the red or gold arm, or equips the hook, when the player owns it or the level forces it.</summary>
    public void CheckFist(string name)
    {
        if (forcedLoadout is { arm: var forced })
        {
            var option = name switch
            {
                "arm1" => forced.redVariant,
                "arm2" => forced.greenVariant,
                _ => VariantOption.IfEquipped,
            };
            if (option == VariantOption.ForceOff) return;
            if (option == VariantOption.ForceOn)
            {
                Equip(name);
                return;
            }
        }
        if (Pref(name) != 1 || GameProgressSaver.CheckGear(name) != 1) return;
        Equip(name);
    }

    void Equip(string name)
    {
        switch (name)
        {
            case "arm1":
                Spawn(redArm, RedArm);
                break;
            case "arm2":
                if (HookArm.Instance is { } hook) hook.equipped = true;
                break;
            case "arm3":
                Spawn(goldArm, GoldArm);
                break;
        }
    }

    void Spawn(GameObject? template, int variation)
    {
        if (template is null) return;
        spawnedArms.Add(Obj.Instantiate(template, Transform));
        spawnedArmNums.Add(variation);
    }

    static int Pref(string gear) => PrefsManager.Instance?.GetInt(WeaponPrefs.Equipped(gear), 1) ?? 1;

    public void ScrollArm()
    {
        ArmChange(currentOrderNum + 1 < spawnedArms.Count ? currentOrderNum + 1 : 0);
        if (aud.Exists()) aud.Play();
    }

    /// <summary>Shows the arm at an index of the spawned list; an index past its end changes nothing.</summary>
    public void ArmChange(int orderNum)
    {
        if (orderNum >= spawnedArms.Count) return;
        if (currentOrderNum >= 0 && currentOrderNum < spawnedArms.Count && spawnedArms[currentOrderNum] is { } shown && shown.Exists())
            shown.SetActive(false);
        var arm = spawnedArms[orderNum];
        if (arm.Exists())
        {
            arm.SetActive(true);
            DrawArm(arm, !armHidden);
        }
        currentOrderNum = orderNum;
        currentVarNum = spawnedArmNums[orderNum];
        KeyValueStore.SetInt(CurrentArmKey, currentVarNum);
        UpdateFistIcon();
        currentPunch = arm.Exists() ? arm.GetComponent<Punch>() : null;
    }

    public void RefreshArm() => ArmChange(currentOrderNum);

    /// <summary>Shows the arm of a variation when it is spawned; with the animation, plays its equip (or the hook's inspect).</summary>
    public void ForceArm(int varNum, bool animation)
    {
        var index = spawnedArmNums.IndexOf(varNum);
        if (index >= 0) ArmChange(index);
        if (!animation) return;
        if (varNum == HookArmNumber) HookArm.Instance?.Inspect();
        else if (currentPunch.Exists()) currentPunch.EquipAnimation();
        if (aud.Exists()) aud.Play();
    }

    /// <summary>Shows the arm panels to players who ask for arm icons, when there is more than one arm.</summary>
    public void UpdateFistPanels()
    {
        var panels = spawnedArms.Count > 1 && (PrefsManager.Instance?.GetBool(ConfigProperties.ArmIcons) ?? false);
        foreach (var panel in fistPanels)
            if (panel.Exists()) panel.SetActive(panels);
    }

    /// <summary>Tints the fist icon in the colour of the shown arm.</summary>
    public void UpdateFistIcon()
    {
        if (!fistIcon.Exists()) return;
        var colour = currentVarNum switch
        {
            RedArm => (int)WeaponVariant.RedVariant,
            HookArmNumber => (int)WeaponVariant.GreenVariant,
            _ => currentVarNum,
        };
        fistIcon.color = ColorBlindSettings.VariationColor(colour);
    }

    public void NoFist()
    {
        if (spawnedArms.Count > currentOrderNum && currentArmObject is { } arm && arm.Exists()) arm.SetActive(false);
        _activated = false;
    }

    public void YesFist()
    {
        if (spawnedArms.Count > currentOrderNum && currentArmObject is { } arm && arm.Exists()) arm.SetActive(true);
        _activated = true;
        UpdateFistIcon();
    }

    /// <summary>Stops or starts drawing the shown arm; the item in its hand is drawn all the same.</summary>
    public void HideArm(bool hidden)
    {
        if (armHidden == hidden) return;
        armHidden = hidden;
        if (currentOrderNum < spawnedArms.Count && currentArmObject is { } arm && arm.Exists()) DrawArm(arm, !hidden);
    }

    void DrawArm(GameObject arm, bool drawn)
    {
        armRenderers.Clear();
        arm.GetComponentsInChildren(armRenderers, includeInactive: true);
        foreach (var r in armRenderers)
            if (!heldObject.Exists() || !r.Transform.IsChildOf(heldObject.Transform)) r.Enabled = drawn;
        armRenderers.Clear();
    }

    public void ShopMode()
    {
        shopping = true;
        shopRequests++;
    }

    public void StopShop()
    {
        shopRequests--;
        if (shopRequests <= 0) shopping = false;
    }

    /// <summary>Puts the carried item back into its pose in the hand, drawn over the world.</summary>
    public void ResetHeldItemPosition()
    {
        if (!heldObject.Exists()) return;
        heldObject.PoseInHand();
        Punch.SetLayerOfActive(heldObject.Transform, Layers.FirstPerson);
    }

    /// <summary>Gives the player a standard arm when a tutorial level finds them with none that punches.</summary>
    public void TutorialCheckForArmThatCanPunch()
    {
        if (Pref(StandardGear) != 0 || Pref("arm1") != 0) return;
        PrefsManager.Instance?.SetInt(WeaponPrefs.Equipped(StandardGear), 1);
        ResetFists();
    }
}
