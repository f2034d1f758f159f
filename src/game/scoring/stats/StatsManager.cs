using System.Globalization;

namespace Morvantic;

/// <summary>
/// The statistics of the level being played: time, kills, style, restarts and secrets. At the level's end
/// it grades each against the level's own thresholds, saves the rank record and opens the results screen.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed partial class StatsManager : MonoSingleton<StatsManager>
{
    const float DropInSpeed = 100f;

    public int levelNumber;
    public int kills;
    public int stylePoints;
    public int restarts;
    public int secrets;
    public float seconds;
    public bool timer;
    public bool timerOnOnce;
    public int rankScore = RankTexts.NoRank;

    /// <summary>Four thresholds each, D→C, C→B, B→A, A→S: seconds (lower is better), kills and style (higher is better).</summary>
    public int[] timeRanks = [], killRanks = [], styleRanks = [];

    /// <summary>The level's secrets in number order; an entry is emptied when its secret is found.</summary>
    public GameObject?[] secretObjects = [];
    public List<int> prevSecrets = [];
    public readonly List<int> newSecrets = [];
    public bool challengeComplete;

    /// <summary>Played for a B, an A and an S.</summary>
    public AudioClip?[] rankSounds = [];
    public int maxGlassKills;
    public bool tookDamage;
    public bool majorUsed;
    public bool endlessMode;
    public bool infoSent;
    public bool casualFR;
    public CheckPoint? currentCheckPoint;
    public Vector3 spawnPos;
    public GameObject? crosshair;
    public GameObject? player;
    public NewMovement? nm;
    public FinalRank? fr;
    public StyleHUD? shud;
    public GunControl? gunc;
    public AssistController? asscon;

    protected override void Awake()
    {
        base.Awake();
        GameStateManager.Instance?.RegisterState(new GameState(StateProperties.Game, GameObject)
        {
            playerInputLock = LockMode.Unlock,
            cameraInputLock = LockMode.Unlock,
            cursorLock = LockMode.Lock,
        });
        RestoreSecrets();
    }

    void RestoreSecrets()
    {
        var record = GameProgressSaver.GetRank(true);
        if (record is not null && record.levelNumber == levelNumber)
        {
            var found = record.secretsFound ?? [];
            for (var i = 0; i < secretObjects.Length; i++)
            {
                if (secretObjects[i] is not { } secret || !secret.Exists()) continue;
                var bonus = secret.GetComponent<Bonus>();
                if (i < found.Length && found[i])
                {
                    if (bonus.Exists())
                    {
                        bonus.beenFound = true;
                        bonus.BeenFound();
                    }
                    secretObjects[i] = null;
                    prevSecrets.Add(i);
                }
                else if (bonus.Exists())
                {
                    bonus.secretNumber = i;
                }
            }
            challengeComplete = record.challenge;
            return;
        }
        if (Array.Exists(secretObjects, s => !s.Exists()))
            secretObjects = [.. Obj.FindAll<Bonus>().Select(b => (GameObject?)b.GameObject)];
        for (var i = 0; i < secretObjects.Length; i++)
            if (secretObjects[i]?.GetComponent<Bonus>() is { } bonus && bonus.Exists()) bonus.secretNumber = i;
    }

    protected override void Start()
    {
        nm = NewMovement.Instance;
        if (nm.Exists()) player = nm.GameObject;
        asscon = AssistController.Instance;
        fr = FinalRank.Instance;
        if (fr.Exists()) fr.GameObject.SetActive(false);
        if (player.Exists()) spawnPos = player.Transform.Position;
        PlacePlayer();
        rankScore = RankTexts.NoRank;
    }

    /// <summary>The player arrives falling: from where the last level's pit left off, or straight down.</summary>
    void PlacePlayer()
    {
        var carrier = Obj.FindWithTag(Tags.PlayerPosInfo);
        var body = nm.Exists() ? nm.rb : null;
        if (carrier.Exists() && carrier.GetComponent<PlayerPosInfo>() is { } info)
        {
            if (!SceneHelper.IsPlayingCustom && player.Exists())
            {
                if (!info.noPosition) player.Transform.Position = info.position;
                if (body.Exists()) body.Velocity = info.velocity;
                if (WallSensorSound() is { } woosh) woosh.Time = info.wooshTime;
            }
            Obj.Destroy(carrier);
        }
        else if (body.Exists())
        {
            body.Velocity = new Vector3(0f, -DropInSpeed, 0f);
        }
    }

    /// <summary>The falling wind sound, which plays on the player's wall sensor.</summary>
    public AudioSource? WallSensorSound() => nm.Exists() ? nm.GetComponentInChildren<WallCheck>(true) is { } sensor ? sensor.GetComponent<AudioSource>() : null : null;

    protected override void Update()
    {
        if (RestartPressed() && PlayerIsDown() && OptionsManager.Instance is not { paused: true }) Restart();
        if (timer) seconds += Time.DeltaTime * (GameStateManager.Instance?.TimerModifier ?? 1f);
        if (stylePoints < 0) stylePoints = 0;
        if (!endlessMode) DiscordController.UpdateStyle(stylePoints);
    }

    static bool RestartPressed()
    {
        if (Keyboard.Current is { } keyboard && keyboard[Key.R].WasPressedThisFrame) return true;
        return InputManager.Instance is { } input && !input.PerformingCheatMenuCombo()
            && (input.InputSource.Fire1.WasPerformedThisFrame || input.InputSource.Hook.WasPerformedThisFrame);
    }

    bool PlayerIsDown() => nm.Exists() && (nm.dead || nm.hp <= 0) && !nm.endlessMode;

    protected override void OnDestroy()
    {
        GameStateManager.Instance?.PopState(StateProperties.Game);
        base.OnDestroy();
    }

    /// <summary>Respawns the player at the checkpoint, or reloads the level without one.</summary>
    public void Restart()
    {
        MusicManager.Instance?.ArenaMusicEnd();
        timer = true;
        if (!currentCheckPoint.Exists())
        {
            Logic.MapVarManager.Instance?.ResetStores();
            SceneHelper.RestartScene();
            return;
        }
        currentCheckPoint.OnRespawn();
        restarts++;
    }

    public void GetCheckPoint(Vector3 position) => spawnPos = position;

    public void StartTimer()
    {
        timer = true;
        if (timerOnOnce) return;
        if (AssistController.Instance is { majorEnabled: true }) MajorUsed();
        PlayerTracker.Instance?.LevelStart();
        timerOnOnce = true;
    }

    public void StopTimer() => timer = false;

    /// <summary>Marks the level as played with major assists, telling the player once.</summary>
    public void MajorUsed()
    {
        if (!timer) return;
        if (!majorUsed && AssistController.Instance is not { hidePopup: true })
            HudMessageReceiver.Instance?.SendHudMessage("<color=#4C99E6>MAJOR ASSISTS ARE ENABLED.</color>", "", "", 0, true);
        majorUsed = true;
    }

    /// <summary>Hides the combat HUD when the level ends.</summary>
    public void HideShit()
    {
        StyleHUD.Instance?.ComboOver();
        GunControl.Instance?.NoWeapon();
        if (crosshair.Exists() && crosshair.Transform.Parent is { } holder) holder.GameObject.SetActive(false);
        if (HudController.Instance is { gunCanvas: { } canvas } && canvas.Exists()) canvas.SetActive(false);
    }

    /// <summary>Records a secret the player took; one found before or already counted is ignored and answers false.</summary>
    public bool SecretFound(int i)
    {
        if (i < 0 || i >= secretObjects.Length || prevSecrets.Contains(i) || newSecrets.Contains(i)) return false;
        GameProgressSaver.SecretFound(i);
        newSecrets.Add(i);
        secretObjects[i] = null;
        return true;
    }

    /// <summary>Money with one thousands separator: 1234567 reads 1234,567.</summary>
    public static string DivideMoney(int money) =>
        money < 1000 ? money.ToString(CultureInfo.InvariantCulture) : (money / 1000).ToString(CultureInfo.InvariantCulture) + "," + (money % 1000).ToString("000", CultureInfo.InvariantCulture);
}
