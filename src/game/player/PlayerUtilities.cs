/*
 * Gives scene events plain methods to call on the player, the weapons, the fists and the world's
 * gravity. Calls that go through a singleton are skipped while that singleton is absent. The
 * falling wind is handled as a pair: a fade detaches a copy into a shared slot, and a restore
 * takes the playing position back from it. Separately, Update writes the player's numbers into map
 * variables, each under the name set for it, when enableOutput is on.
 */
namespace Morvantic;

/// <summary>
/// What level designers bind scene events to when they act on the player: freezing, healing, stamina,
/// weapons, gravity, the falling wind, and leaving the map; and an export of the player's numbers.
/// </summary>
public sealed class PlayerUtilities : Behaviour
{
    const float DefaultWhooshFade = 0.1f;

    public bool enableOutput;
    public string distanceTraveledMapVar = "";
    public string currentHealthVar = "";
    public string currentHardDamageVar = "";
    public string currentStyleScoreVar = "";
    public string currentTimeVar = "";
    public string currentKillCountVar = "";
    public string currentRankVar = "";

    /// <summary>The detached copy of the falling wind, shared by every instance so a second fade replaces the first.</summary>
    public static ref AudioSource? detachedWhoosh => ref detachedWhooshSlot.Value;
    static readonly PerWorld<AudioSource?> detachedWhooshSlot = new();

    public float distanceTraveled;
    Vector3? lastRecordedPosition;
    int optPhase;

    static NewMovement? Body => NewMovement.Instance;

    /// <summary>
    /// The lowest bit of the id is 0 or 1, so Update works on even frames for even ids and on odd
    /// frames for odd ones, which spreads the load over both.
    /// </summary>
    protected override void Awake() => optPhase = InstanceId & 1;

    public void DisablePlayer() => Body?.GameObject.SetActive(false);

    public void EnablePlayer() => Body?.GameObject.SetActive(true);

    /// <summary>
    /// The player's object stays active, unlike with DisablePlayer: its movement script stops, the
    /// kinematic body no longer answers to forces, and the camera is deactivated. UnfreezePlayer
    /// reverses all three.
    /// </summary>
    public void FreezePlayer()
    {
        if (Body is not { } body) return;
        body.Enabled = false;
        body.rb.IsKinematic = true;
        if (CameraController.Instance is { } camera) camera.activated = false;
    }

    public void UnfreezePlayer()
    {
        if (Body is not { } body) return;
        body.Enabled = true;
        body.rb.IsKinematic = false;
        if (CameraController.Instance is { } camera) camera.activated = true;
    }

    public void FadeOutFallingWhoosh() => FadeOutFallingWhooshCustomSpeed(DefaultWhooshFade);

    public void FadeOutFallingWhooshCustomSpeed(float speed)
    {
        // Only one copy may sound at a time, so an earlier one goes before the slot is overwritten
        // and its reference lost.
        if (detachedWhoosh.Exists()) Obj.Destroy(detachedWhoosh.GameObject);
        detachedWhoosh = Body?.DuplicateDetachWhoosh();
        if (!detachedWhoosh.Exists()) return;
        var fade = detachedWhoosh.GameObject.AddComponent<FadeOut>();
        fade.auds = [detachedWhoosh];
        fade.speed = speed;
        // The wind should die away at once, not wait for a trigger.
        fade.BeginFade();
    }

    /// <summary>
    /// Does nothing unless a fade has left a copy that still exists.
    /// </summary>
    public void RestoreFallingWhoosh()
    {
        if (!detachedWhoosh.Exists()) return;
        if (Body?.RestoreWhoosh() is { } own)
        {
            own.Play();
            // The position is read while the copy still exists, so the player's own wind continues
            // from the same point in the clip.
            own.Time = detachedWhoosh.Time;
        }
        Obj.Destroy(detachedWhoosh.GameObject);
        // Emptying the slot makes a second restore a no-op.
        detachedWhoosh = null;
    }

    public void YesWeapon() => GunControl.Instance?.YesWeapon();

    public void NoWeapon() => GunControl.Instance?.NoWeapon();

    public void YesFist() => FistControl.Instance?.YesFist();

    public void NoFist() => FistControl.Instance?.NoFist();

    /// <summary>
    /// Differs from HealPlayerSilent only in the flag passed to GetHealth.
    /// </summary>
    public void HealPlayer(int health) => Body?.GetHealth(health, false);

    public void HealPlayerSilent(int health) => Body?.GetHealth(health, true);

    public void EmptyStamina() => Body?.EmptyStamina();

    public void FullStamina() => Body?.FullStamina();

    public void ResetHardDamage() => Body?.ResetHardDamage();

    public void MaxCharges() => WeaponCharges.Instance?.MaxCharges();

    /// <summary>Destroys the item in the hand, and the shown fist forgets holding it.</summary>
    public void DestroyHeldObject()
    {
        // The pattern covers a missing fist control and an empty hand; Exists also rules out an
        // item that was already destroyed. In these cases the fist is not reset either.
        if (FistControl.Instance is not { heldObject: { } item } fists || !item.Exists()) return;
        Obj.Destroy(item.GameObject);
        fists.LivePunch?.ResetHeldState();
    }

    /// <summary>
    /// Needs both a live punch and an existing zone; the single zone is wrapped in a collection
    /// because the punch takes several.
    /// </summary>
    public void PlaceHeldObject(ItemPlaceZone? target)
    {
        if (FistControl.Instance?.LivePunch is { } punch && target.Exists()) punch.PlaceHeldObject([target], target.Transform);
    }

    /// <summary>Puts an item into the hand, in place of whatever the hand held.</summary>
    public void ForceHoldObject(ItemIdentifier pickup)
    {
        // Must come first: after ForceHold it would destroy the item just handed over.
        DestroyHeldObject();
        FistControl.Instance?.LivePunch?.ForceHold(pickup);
    }

    public void ParryFlash() => TimeController.Instance?.ParryFlash();

    public void QuitMap() => OptionsManager.Instance?.QuitMission();

    public void FinishMap() => SceneHelper.SpawnFinalPitAndFinish();

    /// <summary>
    /// Replaces the whole vector, so any sideways pull is lost: -40 gives (0, -40, 0), which pulls
    /// down. The Vector3 overload keeps all three axes.
    /// </summary>
    public void SetGravity(float gravity) => Physics.Gravity = new Vector3(0f, gravity, 0f);

    public void SetGravity(Vector3 gravity) => Physics.Gravity = gravity;

    /// <summary>
    /// Stores the number as given, without going through GetHealth as the healing methods do.
    /// </summary>
    public void SetPlayerHealth(int health)
    {
        if (Body is { } body) body.hp = health;
    }

    public void SetPlayerHardDamage(float damage)
    {
        if (Body is { } body) body.antiHp = damage;
    }

    public void SetPlayerStamina(float boostCharge)
    {
        if (Body is { } body) body.boostCharge = boostCharge;
    }

    protected override void Update()
    {
        // Distance is therefore sampled every second frame, as straight lines between samples.
        if (!enableOutput || (Time.FrameCount + optPhase) % 2 != 0 || Body is not { } body || Logic.MapVarManager.Instance is not { } vars) return;
        if (distanceTraveledMapVar.Length > 0)
        {
            var p = body.Transform.Position;
            // The first sample measures from itself and adds 0, so the spawn position does not
            // count as distance from the world's origin.
            lastRecordedPosition ??= p;
            distanceTraveled += Vector3.Distance(lastRecordedPosition.Value, p);
            lastRecordedPosition = p;
            vars.SetFloat(distanceTraveledMapVar, distanceTraveled);
        }
        if (currentHealthVar.Length > 0) vars.SetInt(currentHealthVar, body.hp);
        if (currentHardDamageVar.Length > 0) vars.SetFloat(currentHardDamageVar, body.antiHp);
        // Without stats the export ends here, with distance and health already written.
        if (StatsManager.Instance is not { } stats) return;
        if (currentStyleScoreVar.Length > 0) vars.SetInt(currentStyleScoreVar, stats.stylePoints);
        if (currentTimeVar.Length > 0) vars.SetFloat(currentTimeVar, stats.seconds);
        if (currentKillCountVar.Length > 0) vars.SetInt(currentKillCountVar, stats.kills);
        if (currentRankVar.Length > 0) vars.SetInt(currentRankVar, stats.rankScore);
    }
}
