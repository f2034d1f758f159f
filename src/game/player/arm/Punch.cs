namespace Morvantic;

/// <summary>
/// One punching arm. The Punch action starts a jab when the slot's cooldown allows it; the clip's
/// <c>ActiveStart</c> event runs the hit test (deflections for the standard fist, then enemies, then the
/// world), and <c>ReadyToPunch</c> gives the fist back. It also carries the shop pose and the item in the hand.
/// </summary>
public sealed partial class Punch : Behaviour
{
    public const string JabState = "Jab", Jab2State = "Jab2", HookState = "Hook", JabHoldingState = "JabHolding", HoldingState = "Holding";
    public const string PunchTrigger = "Punch", ShopTapTrigger = "ShopTap", PunchBlastTrigger = "PunchBlast", CoinFlipTrigger = "CoinFlip", EquipTrigger = "Equip";
    public const string RandomizerParameter = "PunchRandomizer", HoldingParameter = "Holding", SemiHoldingParameter = "SemiHolding";

    /// <summary>Where the clips are replayed from when a hit lands or something is deflected; no punch clip may
    /// put <c>ActiveStart</c> at or after these, or the replay would run the hit test again.</summary>
    public const float JabReplayTime = 0.075f, HookReplayTime = 0.065f;

    const int ShopLayer = 1;
    const float PunchTrail = 0.5f;
    const float HitStopSeconds = 0.1f;
    const float HitShake = 0.5f;
    const float EndShake = 0.2f;
    const float ForceScale = 1000f;

    static readonly int RandomizerId = Animator.StringToHash(RandomizerParameter);

    public InputManager? inman;
    public FistType type;
    public string hitter = "";
    public float damage;
    public float screenShakeMultiplier;
    public float force;
    public bool tryForExplode;
    public float cooldownCost;
    public bool ready = true;
    public Animator? anim;
    public AudioSource? aud;
    public GameObject? camObj;
    public CameraController? cc;
    public RaycastHit hit;
    public int deflectionLayerMask;
    public int ignoreEnemyTrigger;
    public int environmentMask;
    public NewMovement? nmov;
    public TrailRenderer? tr;
    public GameObject? currentDustParticle;
    public GameObject? dustParticle;
    public GameObject? normalHit, heavyHit, specialHit;
    public StyleHUD? shud;
    public FistControl? fc;
    public bool shopping;
    public int shopRequests;
    public bool returnToOrigRot;
    public GameObject? blastWave;
    public GameObject? shell;
    public Transform? shellEjector;
    public AudioSource? ejectorAud;
    public bool ignoreDoublePunch;
    public bool hitSomething;
    public float lastBlastTime;

    protected override void Start()
    {
        inman = InputManager.Instance;
        anim ??= GetComponent<Animator>();
        aud ??= GetComponent<AudioSource>();
        cc = CameraController.Instance;
        camObj = cc.Exists() ? cc.GameObject : null;
        nmov = GetComponentInParent<NewMovement>();
        tr ??= GetComponentInChildren<TrailRenderer>();
        shud = StyleHUD.Instance;
        fc ??= FistControl.Instance;
        ApplyTypeValues();
    }

    // The standard and heavy fists are fixed; a spear keeps what its arm was given.
    void ApplyTypeValues()
    {
        switch (type)
        {
            case FistType.Standard:
                (hitter, damage, screenShakeMultiplier, force, tryForExplode, cooldownCost) = (HitTypes.Punch, 1f, 1f, 25f, false, 2f);
                break;
            case FistType.Heavy:
                (hitter, damage, screenShakeMultiplier, force, tryForExplode, cooldownCost) = (HitTypes.HeavyPunch, 2.5f, 2f, 100f, true, 3f);
                break;
        }
    }

    protected override void OnEnable()
    {
        ReadyToPunch();
        if (!fc.Exists())
        {
            fc = GetComponentInParent<FistControl>();
            anim ??= GetComponent<Animator>();
        }
        RestoreHeldItem();
    }

    protected override void OnDisable()
    {
        ForgetHeldItem();
        ignoreDoublePunch = false;
    }

    protected override void Update()
    {
        if (OptionsManager.Instance is { paused: true }) return;
        inman ??= InputManager.Instance;
        var input = inman?.InputSource;
        if (input is not null && input.Punch.WasPerformedThisFrame && ready && !shopping && fc.Exists() && fc.fistCooldown <= 0f
            && fc.activated && !(GameStateManager.Instance is { PlayerInputLocked: true }))
        {
            var w = fc.weightCooldown;
            fc.weightCooldown = w + cooldownCost * 0.25f + w * cooldownCost * 0.1f;
            fc.fistCooldown += fc.weightCooldown;
            PunchStart();
        }
        ShopPose();
        if (input is not null && !inman!.PerformingCheatMenuCombo() && input.Fire1.WasPerformedThisFrame && shopping && anim.Exists())
            anim.SetTrigger(ShopTapTrigger);
        if (returnToOrigRot) EaseBackToRest();
        MirrorShopMode();
        KeepHoldingPose();
    }

    void ShopPose()
    {
        if (!anim.Exists() || anim.LayerCount <= ShopLayer) return;
        var dt = Time.DeltaTime;
        var l = anim.GetLayerWeight(ShopLayer);
        if (shopping && l < 1f) anim.SetLayerWeight(ShopLayer, MathX.MoveTowards(l, 1f, dt / 10f + dt * 5f * (1f - l)));
        else if (!shopping && l > 0f) anim.SetLayerWeight(ShopLayer, MathX.MoveTowards(l, 0f, dt / 10f + l * dt * 5f));
    }

    void EaseBackToRest()
    {
        if (Transform.Parent is not { } pivot) return;
        var angle = MathX.Angle(pivot.LocalRotation, Quaternion.Identity);
        pivot.LocalRotation = MathX.RotateTowards(pivot.LocalRotation, Quaternion.Identity, Time.DeltaTime * (angle * 5f + 5f) * 5f);
        if (pivot.LocalRotation == Quaternion.Identity) returnToOrigRot = false;
    }

    void MirrorShopMode()
    {
        if (!fc.Exists()) return;
        if (fc.shopping && !shopping) ShopMode();
        else if (!fc.shopping && shopping) StopShop();
    }

    public void PunchStart()
    {
        if (!ready) return;
        ready = false;
        if (anim.Exists())
        {
            anim.SetFloat(RandomizerId, Rng.Range(0f, 1f));
            anim.SetTrigger(PunchTrigger);
        }
        if (aud.Exists())
        {
            aud.pitch = Rng.Range(0.9f, 1.1f);
            aud.Play();
        }
        if (tr.Exists()) tr.widthMultiplier = PunchTrail;
        HookArm.Instance?.Cancel();
        if (holding && heldItem.Exists()) heldItem.SendMessage(ItemIdentifier.PunchWithMessage);
        RumbleManager.Instance?.SetVibration(RumbleProperties.Punch);
    }

    public void ActiveEnd()
    {
        if (tr.Exists()) tr.widthMultiplier = 0f;
        ignoreDoublePunch = false;
        if (type == FistType.Standard) returnToOrigRot = true;
    }

    public void ReadyToPunch()
    {
        ready = true;
        returnToOrigRot = true;
        alreadyBoostedProjectile = false;
        ignoreDoublePunch = false;
    }

    public void ResetFistRotation() => returnToOrigRot = true;

    public void PunchEnd() { }

    public void Hide() { }

    public void EquipAnimation()
    {
        anim ??= GetComponent<Animator>();
        anim?.SetTrigger(EquipTrigger);
    }

    /// <summary>The hand flicks a coin, unless it is busy punching or the hook keeps it low.</summary>
    public void CoinFlip()
    {
        if (ready && (!fc.Exists() || fc.forceNoHold <= 0) && anim.Exists()) anim.SetTrigger(CoinFlipTrigger);
    }

    /// <summary>Cuts a punch short: the arm is back in its rest state at once and may punch again.</summary>
    public void CancelAttack()
    {
        if (anim.Exists())
        {
            anim.Rebind();
            anim.Update(0f);
        }
        ActiveEnd();
        ReadyToPunch();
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

    /// <summary>The Heavy fist's blast, when the punch is still held; at most one in 0.15 s of real time.</summary>
    public void BlastCheck()
    {
        if (Time.UnscaledNow - lastBlastTime < 0.15f || inman?.InputSource.Punch.IsPressed != true) return;
        anim?.SetTrigger(PunchBlastTrigger);
        var p = RestPoint;
        var q = p + Forward * 2f;
        if (Physics.Raycast(p, Forward, out var blastHit, 2f, envAndBigMask)) q = blastHit.point - Forward * 0.1f;
        if (blastWave is not null) Obj.Instantiate(blastWave, q, CameraRotation);
        lastBlastTime = Time.UnscaledNow;
    }

    /// <summary>Two spent shells flicked out of the ejector.</summary>
    public void Eject()
    {
        if (!shellEjector.Exists()) return;
        ejectorAud ??= shellEjector.GetComponent<AudioSource>();
        if (ejectorAud.Exists()) ejectorAud.Play();
        if (shell is null) return;
        foreach (var side in (ReadOnlySpan<float>)[1f, -1f])
        {
            var spent = Obj.Instantiate(shell, shellEjector.Position + shellEjector.Right * (0.075f * side), shellEjector.Rotation);
            spent.Transform.Rotate(new Vector3(0f, 0f, Rng.Range(-45, 45)));
            if (spent.GetComponent<Rigidbody>() is { } body)
                body.AddForce((shellEjector.Forward / 1.75f + shellEjector.Up / 2f + Vector3.UnitY / 1.75f) * Rng.Range(8, 12), ForceMode.VelocityChange);
        }
    }

    /// <summary>The camera's rest point, from which every query of the hit test starts.</summary>
    Vector3 RestPoint => cc.Exists() ? cc.GetDefaultPos() : Transform.Position;

    Vector3 Forward => camObj.Exists() ? camObj.Transform.Forward : Transform.Forward;

    Quaternion CameraRotation => camObj.Exists() ? camObj.Transform.Rotation : Transform.Rotation;

    void Shake(float amount) => cc?.CameraShake(amount * screenShakeMultiplier);

    void SpawnAtFist(GameObject? template)
    {
        if (template is not null) Obj.Instantiate(template, Transform.Position, Quaternion.Identity);
    }

    /// <summary>Plays a state on the first layer that has it, from a normalised time.</summary>
    void PlayOnFirstLayer(string state, float from)
    {
        if (!anim.Exists()) return;
        for (var layer = 0; layer < anim.LayerCount; layer++)
        {
            if (!anim.HasState(layer, state)) continue;
            anim.Play(state, layer, from);
            return;
        }
    }

    void PlayHook() => anim?.Play(HookState, 0, HookReplayTime);

    /// <summary>Moves every active object of a hierarchy to a layer; inactive ones keep theirs.</summary>
    public static void SetLayerOfActive(Transform root, int layer)
    {
        if (!root.GameObject.ActiveSelf) return;
        root.GameObject.Layer = layer;
        for (var i = 0; i < root.ChildCount; i++) SetLayerOfActive(root.GetChild(i), layer);
    }
}
