namespace Morvantic;

/// <summary>
/// Owns the engine's time scale during play: the base speed (1, or the assist game speed), hit-stops that
/// freeze time for a span of real time, true stops that freeze the sound too, slow-downs that climb back
/// a little every physics step, and the parry flash. The sound mixers' pitch follows time.
/// </summary>
[ConfigureSingleton(SingletonFlags.NoAutoInstance)]
public sealed class TimeController : MonoSingleton<TimeController>
{
    const float SlowDownFloor = 0.01f;
    const float RecoveryPerStep = 0.02f;
    const float ParryStopSeconds = 0.25f;
    const float ParryFlashSeconds = 0.1f;
    const float ParryShake = 0.5f;
    const string ParryRumble = RumbleProperties.ParryFlash;

    public GameObject? parryLight;
    public GameObject? parryFlash;
    public float currentStop;
    public bool controlTimeScale = true;
    public bool controlPitch = true;
    public float timeScale = 1f;
    public float timeScaleModifier = 1f;
    public float slowDown = 1f;

    /// <summary>The mixers whose pitch follows time; the unfreezeable one is not among them.</summary>
    public AudioMixer?[] audmix = [];

    protected override void Start()
    {
        audmix = FreezableMixers();
        if (parryFlash is null && Obj.FindFirst<ParryFlash>(includeInactive: true) is { } flash)
        {
            parryFlash = flash.GameObject;
            parryLight ??= flash.light;
        }
        var assists = MonoSingleton<AssistController>.Instance;
        var speed = assists.Exists() && assists.majorEnabled ? assists.gameSpeed : 1f;
        timeScale = speed;
        Time.TimeScale = speed * timeScaleModifier;
    }

    protected override void Update()
    {
        if (!controlTimeScale) return;
        // Only a change of the base speed resets the engine's scale; a stop or a slow-down runs on.
        var assists = MonoSingleton<AssistController>.Instance;
        var major = assists.Exists() && assists.majorEnabled;
        if (major && timeScale != assists!.gameSpeed)
        {
            timeScale = assists.gameSpeed;
            Time.TimeScale = timeScale * timeScaleModifier;
        }
        else if (!major && timeScale != 1f)
        {
            timeScale = 1f;
            Time.TimeScale = timeScaleModifier;
        }
    }

    protected override void FixedUpdate()
    {
        var target = timeScale * timeScaleModifier;
        var assists = MonoSingleton<AssistController>.Instance;
        var speed = assists.Exists() && assists.majorEnabled ? assists.gameSpeed : 1f;
        if (slowDown < target)
        {
            slowDown = MathX.MoveTowards(slowDown, target, RecoveryPerStep);
            Time.TimeScale = slowDown;
            if (controlPitch) SetPitch(slowDown / timeScale / speed);
        }
        else if (controlPitch)
        {
            SetPitch(timeScale / speed);
        }
    }

    public void SlowDown(float amount) => slowDown = amount <= 0f ? SlowDownFloor : amount;

    /// <summary>Freezes time for some real seconds; a request no longer than the stop in progress is ignored.</summary>
    public void HitStop(float length)
    {
        if (length <= currentStop) return;
        currentStop = length;
        Time.TimeScale = 0f;
        StartRoutine(TimeIsStopped(length, trueStop: false));
    }

    /// <summary>A hit-stop that freezes the sound as well.</summary>
    public void TrueStop(float length)
    {
        if (length <= currentStop) return;
        currentStop = length;
        if (controlPitch) SetPitch(0f);
        Time.TimeScale = 0f;
        StartRoutine(TimeIsStopped(length, trueStop: true));
    }

    /// <summary>Lets time run again, unless a longer stop began meanwhile.</summary>
    public void ContinueTime(float length, bool trueStop)
    {
        if (length < currentStop) return;
        Time.TimeScale = timeScale * timeScaleModifier;
        if (trueStop && controlPitch) SetPitch(1f);
        currentStop = 0f;
    }

    public void ParryFlash()
    {
        if (parryLight is not null && MonoSingleton<PlayerTracker>.Instance?.GetTarget() is { } target)
            Obj.Instantiate(parryLight, target.Position, Quaternion.Identity, target);
        if (parryFlash.Exists())
        {
            parryFlash.SetActive(true);
            After(ParryFlashSeconds, HideFlash);
        }
        TrueStop(ParryStopSeconds);
        MonoSingleton<CameraController>.Instance?.CameraShake(ParryShake);
        MonoSingleton<RumbleManager>.Instance?.SetVibration(ParryRumble);
    }

    public void HideFlash()
    {
        if (parryFlash.Exists()) parryFlash.SetActive(false);
    }

    public IEnumerator<Wait?> TimeIsStopped(float length, bool trueStop)
    {
        yield return Wait.Realtime(length);
        ContinueTime(length, trueStop);
    }

    void SetPitch(float pitch)
    {
        foreach (var mixer in audmix) mixer?.SetFloat(AudioMixerController.PitchParameter, pitch);
    }

    /// <summary>The mixers that time bends: all but the one whose sound plays on through stops.</summary>
    static AudioMixer?[] FreezableMixers()
    {
        var mixers = MonoSingleton<AudioMixerController>.Instance;
        return mixers.Exists() ? [mixers.allSound, mixers.goreSound, mixers.musicSound, mixers.doorSound] : [];
    }
}
