/*
 * Runs the end of a level across trigger callbacks. OnTriggerEnter starts the fall; OnTriggerStay
 * then pulls the player to the axis and turns the camera step by step, and calls SendInfo once the
 * turn is complete. BeginFall also schedules SendInfo as a fallback, so the results go out even if
 * the turn doesn't finish. infoSent guards this pit, while the flag of the same name on
 * StatsManager keeps a later pit from saving and sending again.
 */
namespace Morvantic;

/// <summary>
/// The exit of a level. The living player who drops in loses control, the timer stops, the player is drawn
/// to the pit's axis and turned to face its way, and the statistics go to the results screen.
/// </summary>
public sealed class FinalPit : Behaviour
{
    public const string FallingState = "pit-falling";
    const float SendDelay = 5f;
    const float TurnRate = 10f;
    const float SnapDegrees = 0.01f;

    // Levels numbered from here on are not campaign levels and save no progress.
    const int FirstNonCampaignLevel = 420;

    public bool rankless;
    public bool secondPit;
    public string targetLevelName = "";
    public bool musicFadeOut;

    public StatsManager? sm;
    public GameObject? player;
    public NewMovement? nmov;
    public Rigidbody? rb;
    public Quaternion targetRotation = Quaternion.Identity;
    public bool rotationReady;
    public bool infoSent;
    public int levelNumber;

    /// <summary>
    /// Set by the first fall and not cleared, so a pit handles a single one.
    /// </summary>
    bool falling;

    protected override void Start()
    {
        sm = StatsManager.Instance;
        nmov = NewMovement.Instance;
        if (nmov.Exists()) player = nmov.GameObject;
        targetRotation = MathX.Euler(Transform.EulerAngles + new Vector3(0f, 0.01f, 0f));
    }

    protected override void OnTriggerEnter(Collider other)
    {
        var body = BodyOf(other);
        if (body is not null)
        {
            // A dead or already falling body still returns, so it doesn't reach the platformer
            // case below.
            if (body.hp > 0 && !falling) BeginFall(body);
            return;
        }
        // The platformer body is swapped for the first-person one, whose own entry then ends the level.
        if (other.CompareTag(Tags.Player) && PlayerTracker.Instance is { playerType: PlayerType.Platformer, pmov: { dead: false } platformer } tracker
            && tracker.Exists() && platformer.Exists())
            tracker.ChangeToFPS();
    }

    /// <summary>
    /// Gives the first-person body if the collider belongs to it or to a child of it, else null.
    /// The rigidbody's object is preferred, because the collider may sit on another object.
    /// </summary>
    static NewMovement? BodyOf(Collider other)
    {
        if (!other.CompareTag(Tags.Player)) return null;
        var nm = NewMovement.Instance;
        if (!nm.Exists()) return null;
        var go = other.AttachedRigidbody?.GameObject ?? other.GameObject;
        return go == nm.GameObject || go.Transform.IsChildOf(nm.Transform) ? nm : null;
    }

    void BeginFall(NewMovement body)
    {
        falling = true;
        // The results stand for a while: the next level is made ready meanwhile.
        SceneHelper.PrepareAhead(targetLevelName);
        nmov = body;
        player = body.GameObject;
        rb = body.rb;
        if (musicFadeOut && MusicManager.Instance is { } music) music.off = true;
        GameStateManager.Instance?.RegisterState(new GameState(FallingState, GameObject)
        {
            cameraInputLock = LockMode.Lock,
            cursorLock = LockMode.Lock,
        });
        body.activated = false;
        if (CameraController.Instance is { } cc && cc.Exists()) cc.Enabled = false;
        if (!sm.Exists()) sm = StatsManager.Instance;
        if (sm.Exists())
        {
            sm.HideShit();
            sm.StopTimer();
        }
        if (body.sliding) body.StopSlide();
        // Keeps the fall speed and drops sideways motion, which would work against the pull to the
        // axis.
        if (rb.Exists()) rb.Velocity = new Vector3(0f, rb.Velocity.Y, 0f);
        if (MonoSingleton<PowerUpMeter>.Instance is { } powerUp) powerUp.juice = 0f;
        if (CrateCounter.Instance is { } crates)
        {
            crates.SaveStuff();
            crates.CoinsToPoints();
        }
        foreach (var zone in Obj.FindAll<OutOfBounds>()) zone.GameObject.SetActive(false);
        foreach (var zone in Obj.FindAll<DeathZone>()) zone.GameObject.SetActive(false);
        After(SendDelay, SendInfo);
    }

    protected override void OnTriggerStay(Collider other)
    {
        // The pull to the axis and the turn go on after the results are sent, for as long as the player falls.
        if (!falling || BodyOf(other) is not { hp: > 0 } body) return;
        DrawToAxis(body);
        // Once the turn is complete the camera is no longer driven and only the pull goes on;
        // SendInfo ignores the repeated calls.
        if (!rotationReady && !TurnCamera()) return;
        SendInfo();
    }

    void DrawToAxis(NewMovement body)
    {
        var t = body.Transform;
        var p = t.Position;
        if (p.X == Transform.Position.X && p.Z == Transform.Position.Z) return;
        var axis = new Vector3(Transform.Position.X, p.Y, Transform.Position.Z);
        // The added 1 makes each step at least one unit, so the pull ends instead of slowing
        // forever: 10 units off with a 0.02 s step moves 1.2, and anything within one unit arrives
        // at once.
        var step = (axis - p).Length() * Time.FixedDeltaTime + 1f;
        t.Position = MathX.MoveTowards(p, axis, step);
        if (rb.Exists())
        {
            rb.Position = t.Position;
            rb.Velocity = new Vector3(0f, rb.Velocity.Y, 0f);
        }
    }

    bool TurnCamera()
    {
        if (CameraController.Instance is not { } cc || !cc.Exists())
        {
            rotationReady = true;
            return true;
        }
        var camera = cc.Transform;
        var angle = MathX.Angle(camera.Rotation, targetRotation);
        if (angle <= SnapDegrees)
        {
            camera.Rotation = targetRotation;
            rotationReady = true;
            return true;
        }
        // Turns faster the further off it is: at 90 degrees a 0.02 s step turns 18.2 degrees, and
        // the added 1 keeps at least 0.2 near the end, so the target is reached.
        camera.Rotation = MathX.RotateTowards(camera.Rotation, targetRotation, TurnRate * (angle + 1f) * Time.FixedDeltaTime);
        return false;
    }

    public void SendInfo()
    {
        if (infoSent) return;
        infoSent = true;
        CancelCalls();
        if (!sm.Exists()) sm = StatsManager.Instance;
        var results = Obj.FindFirst<FinalRank>(includeInactive: true);
        if (!rankless) SendRanked(results);
        else if (secondPit) SendRankless(results);
    }

    void SendRanked(FinalRank? results)
    {
        // False when another pit has already sent: this one then saves nothing, and at most passes
        // its position to the results.
        var firstSend = sm.Exists() && !sm.infoSent;
        if (firstSend)
        {
            levelNumber = sm!.levelNumber;
            GameProgressSaver.SaveProgress(ProgressToSave(levelNumber));
            if (results.Exists()) results.targetLevelName = targetLevelName;
        }
        if (secondPit && results.Exists())
        {
            results.finalPitPos = Transform.Position;
            results.reachedSecondPit = true;
        }
        // Comes last, so the results already hold the target level and the pit's position.
        if (firstSend) sm!.SendInfo();
    }

    /// <summary>The level number that finishing <paramref name="level"/> saves as reached.</summary>
    public static int ProgressToSave(int level)
    {
        // A custom level saves its own current number. Otherwise finishing 5 saves 6 and 419 saves
        // 420, while 420 and above save 0.
        if (SceneHelper.IsPlayingCustom) return SceneHelper.CurrentLevelNumber;
        return level >= FirstNonCampaignLevel ? 0 : level + 1;
    }

    void SendRankless(FinalRank? results)
    {
        Log.Info("SecondPit");
        // Recorded before the results are checked, so it is kept even when no results object is
        // found.
        GameProgressSaver.SetTutorial(true);
        if (!results.Exists()) return;
        results.GameObject.SetActive(true);
        results.finalPitPos = Transform.Position;
        results.RanklessNextLevel(targetLevelName);
    }
}
