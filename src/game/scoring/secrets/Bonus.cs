namespace Morvantic;

/// <summary>
/// A secret orb. Touching it is a secret for the level's record and a style feat, and a red one overcharges
/// the player; an orb found in an earlier run is its ghost, which still flashes and charges but counts nothing.
/// </summary>
public sealed class Bonus : Behaviour
{
    public const string GhostAddress = "Bonus Ghost";
    const float SpinScale = 5f;
    const string SuperChargeHintPref = "hideSuperChargePopup";
    const string SuperChargeHint = "<color=red>RED SOUL ORBS</color> give <color=lime>200 HEALTH</color>. \nOverheal cannot be regained with blood.";

    public int secretNumber = -1;
    public bool ghost;
    public bool tutorial;
    public bool superCharge;
    public GameObject? breakEffect;
    public GameObject? ghostVersion;
    public bool dontReplaceWithGhost;
    public bool beenFound;
    public bool activated;
    public Vector3 cRotation;

    FramePhase phase;

    static PlatformerMovement? Platformer => PlayerTracker.Instance is { playerType: PlayerType.Platformer, pmov: { } body } ? body : null;

    protected override void Start()
    {
        phase = new FramePhase(this);
        cRotation = new Vector3(Rng.Range(-5, 5), Rng.Range(-5, 5), Rng.Range(-5, 5));
        var foundThisRun = secretNumber >= 0 && StatsManager.Instance is { } stats && stats.newSecrets.Contains(secretNumber);
        if (!beenFound && !foundThisRun) return;
        Log.Info("Name: " + GameObject.name + ". Been Found: " + beenFound + ". Secret Number: " + secretNumber);
        BeenFound();
        // An orb rebuilt by a checkpoint after it was taken has had no call from the level statistics, so the
        // first call only fetched the common ghost: without the second it would stand live again.
        if (GameObject.ActiveSelf) BeenFound();
    }

    protected override void Update()
    {
        if (phase.IsThisFrame) Transform.Rotate(cRotation * SpinScale * Time.DeltaTime * 2f);
    }

    /// <summary>Replaces the orb with its ghost. An orb without one first fetches the common ghost and is replaced on the next call.</summary>
    public void BeenFound()
    {
        beenFound = true;
        if (!ghostVersion.Exists())
        {
            Log.Info("No ghost version for " + GameObject.name);
            ghostVersion = AssetHelper.LoadPrefab(GhostAddress);
            return;
        }
        var copy = Obj.Instantiate(ghostVersion, Transform.Position, Transform.Rotation, Transform.Parent);
        if (GetComponent<DualWieldPickup>() is { } pickUp && copy.GetComponent<DualWieldPickup>() is { } ghostPickUp)
            ghostPickUp.juiceAmount = pickUp.juiceAmount;
        GameObject.SetActive(false);
        Obj.Destroy(GameObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (activated || !other.GameObject.CompareTag(Tags.Player)) return;
        if (ghost)
        {
            if (tutorial) TimeController.Instance?.ParryFlash();
            Spawn(breakEffect);
        }
        else
        {
            activated = true;
            TimeController.Instance?.ParryFlash();
            Spawn(breakEffect);
            StyleHUD.Instance?.AddPoints(0, StyleIds.Secret);
            // An orb the level's list does not number is no secret of the level, and a secret counts once a run
            // however often a checkpoint rebuilds its room: nothing more is counted or saved.
            if (StatsManager.Instance is { } stats && stats.SecretFound(secretNumber)) stats.secrets++;
        }
        Obj.Destroy(GameObject);
        Charge();
    }

    void Charge()
    {
        var platformer = Platformer;
        if (!superCharge)
        {
            platformer?.AddExtraHit(1);
            return;
        }
        if (platformer is not null) platformer.AddExtraHit(2);
        else NewMovement.Instance?.SuperCharge();
        var prefs = PrefsManager.Required;
        if (prefs.GetBool(SuperChargeHintPref)) return;
        prefs.SetBool(SuperChargeHintPref, true);
        HudMessageReceiver.Instance?.SendHudMessage(SuperChargeHint, "", "", 1);
    }

    void Spawn(GameObject? effect)
    {
        if (effect.Exists()) Obj.Instantiate(effect, Transform.Position, Quaternion.Identity);
    }
}
